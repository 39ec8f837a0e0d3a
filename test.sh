#!/usr/bin/env bash
# Checks the format, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

source tools/requirements.sh
check_game_requirements
check_window_requirements
if on_linux; then
    need "a virtual screen" xvfb command -v Xvfb
    need "xdotool" xdotool command -v xdotool
fi
install_missing

dotnet tool restore
dotnet csharpier check .
dotnet build Voidwright.slnx -c Release
dotnet test Voidwright.slnx -c Release --no-build "$@"
