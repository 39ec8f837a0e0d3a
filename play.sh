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
game="$published/Voidwright.Desktop.dll"
stamp="$published/.sources"

# What the published game was built from: the path, size and modification time of every source and project file.
# Asking the build whether anything changed takes seconds even when nothing did; this takes a few hundredths. Any
# file added, removed, edited or put back as an older copy changes it, and so the game is published again.
sources() {
    (cd "$root" && find . -maxdepth 1 -type f -printf '%p %s %T@\n' &&
        find src \( -name bin -o -name obj \) -prune -o -type f -printf '%p %s %T@\n') |
        LC_ALL=C sort | sha256sum
}

# Where the files cannot be listed so (another system's find), the game is published at every start, as before.
fingerprint=$(sources 2>/dev/null) || fingerprint=""
if [ -z "$fingerprint" ] || [ ! -f "$game" ] || [ ! -f "$stamp" ] || [ "$(cat "$stamp")" != "$fingerprint" ]; then
    if [ -t 2 ]; then
        echo "Building Voidwright..." >&2
    fi
    # A publish that fails half way leaves no stamp to vouch for what it left behind.
    rm -f "$stamp"
    if ! output=$(cd "$root" && dotnet publish "$project" -c Release -o "$published" --nologo -v quiet 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    # Taken before the build, so that a file changed while it ran leaves a stamp that no longer matches.
    if [ -n "$fingerprint" ]; then
        echo "$fingerprint" >"$stamp"
    fi
fi
exec dotnet "$game" "$@"
