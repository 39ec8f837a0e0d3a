#!/usr/bin/env bash
# Builds the starter pack, then runs the pack builder: ./pack.sh sheets [SUBJECT [ZOOM]], ./pack.sh missing
set -euo pipefail
cd "$(dirname "$0")"

dotnet build src/Voidwright.Content -v quiet -nologo -clp:NoSummary >&2
dotnet src/Voidwright.Content/bin/Debug/net10.0/Voidwright.Content.dll "$@"
