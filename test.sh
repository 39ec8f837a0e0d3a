#!/usr/bin/env bash
# Checks the format, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

dotnet tool restore
dotnet csharpier check .
dotnet build Voidwright.slnx -c Release
dotnet test Voidwright.slnx -c Release --no-build "$@"
