#!/usr/bin/env bash
# Builds the game and starts it. Options are passed on: see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

source "$root/tools/requirements.sh"
check_game_requirements
if [ -n "${DISPLAY:-}" ]; then
    check_window_requirements
fi
install_missing

# The game is published with its code compiled ahead of time, which spares a player the compiling at every start.
# The build is quiet unless it fails. The game starts in the caller's folder, where a relative --data-dir points.
project="$root/src/Voidwright.Desktop"
published="$project/bin/Release/net10.0/publish"
if [ -t 2 ]; then
    echo "Building Voidwright..." >&2
fi
if ! output=$(cd "$root" && dotnet publish "$project" -c Release -o "$published" --nologo -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$published/Voidwright.Desktop.dll" "$@"
