#!/usr/bin/env bash
# Restores, builds in Release and runs Lots. Options are passed to the app (see README.md).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/ensure-deps.sh
dotnet build src/Lots/Lots.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >&2
exec dotnet src/Lots/bin/Release/net10.0/Lots.dll "$@"
