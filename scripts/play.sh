#!/usr/bin/env bash
# Starts Aerowyn. Sets up what the machine lacks, builds the game the first time (and again only when
# its sources change), then runs it from the folder you called this from, so relative arguments such as
# --script my.txt or --data-dir prof mean what they say. Arguments go to the game (see --help).
# Without a display the game says so itself; --virtual-display (this script's own) runs it under one.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

virtual=0
args=()
for arg in "$@"; do
  if [ "$arg" = "--virtual-display" ]; then virtual=1; else args+=("$arg"); fi
done

bash "$root/scripts/setup.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

build="$root/.build/play"

# Everything the build reads, by path, size and time: any change, removal or addition makes a new build.
fingerprint() {
  (cd "$root" && find src Directory.Build.props Directory.Packages.props \
      \( -name bin -o -name obj \) -prune -o -type f -printf '%p %s %T@\n' 2>/dev/null | LC_ALL=C sort | sha256sum)
}

ensure_built() {
  local now
  now="$(fingerprint)"
  if [ -f "$build/Aerowyn.dll" ] && [ "$(cat "$build/.sources" 2>/dev/null)" = "$now" ]; then
    return 0
  fi

  echo "Building Aerowyn (first start, or its sources changed)…" >&2
  rm -rf "$build.new"
  case "$(uname -m)" in aarch64|arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
  # Compiled ahead (ReadyToRun) for a quicker start; a precompiled build that cannot start gives way to the plain one.
  dotnet publish "$root/src/Aerowyn/Aerowyn.csproj" -c Release -r "$rid" -o "$build.new" -nologo -v quiet >&2
  if ! dotnet "$build.new/Aerowyn.dll" --help >/dev/null 2>&1; then
    echo "The precompiled build does not start; building the plain one." >&2
    rm -rf "$build.new"
    dotnet publish "$root/src/Aerowyn/Aerowyn.csproj" -c Release -o "$build.new" -nologo -v quiet >&2
  fi
  printf '%s' "$now" > "$build.new/.sources"
  rm -rf "$build"
  mv "$build.new" "$build"
}

mkdir -p "$root/.build"
if command -v flock >/dev/null 2>&1; then
  # Two starts at once build once.
  exec 9>"$root/.build/play.lock"
  flock 9
  ensure_built
  flock -u 9
  exec 9>&-
else
  ensure_built
fi

game=(dotnet "$build/Aerowyn.dll" "${args[@]}")
if [ "$virtual" -eq 1 ]; then
  exec xvfb-run -a -s "-screen 0 1280x2000x24" "${game[@]}"
fi

exec "${game[@]}"
