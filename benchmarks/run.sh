#!/usr/bin/env bash
# Publishes the benchmarks as the game is published, compiled ahead of time, and runs them with the given options:
#     benchmarks/run.sh --filter '*BattleScene*'
# Reports go to artifacts/benchmarks/.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

project="$root/benchmarks/Voidwright.Benchmarks"
published="$project/bin/Release/net10.0/publish"
if ! output=$(cd "$root" && dotnet publish "$project" -c Release -o "$published" --nologo -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
fi
cd "$root"
exec dotnet "$published/Voidwright.Benchmarks.dll" "$@"
