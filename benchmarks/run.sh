#!/usr/bin/env bash
# Publishes the benchmarks as the game is published, compiled ahead of time, and runs them. With no options it runs
# every figure that the game is held to and prints them in one table, beside their marks and floors; otherwise it
# passes the options on:
#     benchmarks/run.sh
#     benchmarks/run.sh --summary "A second launch" "A lone server call"
#     benchmarks/run.sh --filter '*BattleScene*'
#     benchmarks/run.sh --trips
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
