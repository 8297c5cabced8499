#!/usr/bin/env bash
# Sets up what the tests need, then runs every test. The window tests run under a virtual
# display when no display is present.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Aerowyn.sln -c Release -nologo -v quiet
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Aerowyn.sln -c Release --no-build -nologo "$@"
fi
exec dotnet test Aerowyn.sln -c Release --no-build -nologo "$@"
