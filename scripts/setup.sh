#!/usr/bin/env bash
# Installs the system packages Aerowyn needs on a Debian-like machine when they are missing:
# software OpenGL and a virtual display for headless boxes, the sound library, fonts.
# Runs apt-get only when something is missing (as root, or through sudo when available).
set -euo pipefail

packages=(
  xvfb xauth            # a virtual display for tests and headless machines
  libgl1 libglx-mesa0 libgl1-mesa-dri libegl1   # OpenGL 3.3 (software rendering where no GPU)
  libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1   # what the window library links against
  libasound2            # the sound device
  libfontconfig1 fontconfig fonts-dejavu-core fonts-noto-core   # font discovery and the game's fonts
)

missing=()
for p in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then
    missing+=("$p")
  fi
done

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH): https://dotnet.microsoft.com/download" >&2
  exit 1
fi

if [ ${#missing[@]} -eq 0 ]; then
  exit 0
fi

if ! command -v apt-get >/dev/null 2>&1; then
  echo "Please install these packages with your system's package manager: ${missing[*]}" >&2
  exit 0
fi

sudo=""
if [ "$(id -u)" -ne 0 ]; then
  if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
    echo "Missing packages (install them as root): ${missing[*]}" >&2
    exit 1
  fi
fi

echo "Installing: ${missing[*]}"
$sudo apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
