#!/usr/bin/env bash
# Sets up what the tests need, then runs every test. The window tests run under a virtual
# display when no display is present.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# The compiler ignores rule names it does not know, so a suppression for an analyzer the build does not run
# (anything but the compiler's, code analysis' and xunit's rules) is refused here (CONVENTIONS.md).
if grep -rnE --include='*.cs' '#pragma warning (disable|restore) ' src tests bench | grep -vE '#pragma warning (disable|restore) (CS|CA|IDE|xUnit)[0-9]'; then
  echo "test.sh: the lines above suppress rules of analyzers the build does not run; remove them." >&2
  exit 1
fi
dotnet build Aerowyn.sln -c Release -nologo -v quiet
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Aerowyn.sln -c Release --no-build -nologo "$@"
fi
exec dotnet test Aerowyn.sln -c Release --no-build -nologo "$@"
