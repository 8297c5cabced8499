#!/usr/bin/env bash
# Sets up what the game needs, then starts it; extra arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [[ " $* " != *" --headless "* ]]; then
  echo "No display found; running under a virtual display." >&2
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Aerowyn -c Release -- "$@"
fi
exec dotnet run --project src/Aerowyn -c Release -- "$@"
