#!/usr/bin/env bash
# Installs the system packages Aerowyn needs on a Debian-like machine when they are missing:
# software OpenGL and a virtual display for headless boxes, the sound library, fonts.
# What is needed is checked by what is installed (a library, a program, a font), never by a
# package's name, since names change between releases (libasound2 became libasound2t64); for what
# is missing the first of its package names the package manager knows is installed (as root, or
# through sudo when available).
#
#   bash scripts/setup.sh                       check and install what is missing
#   bash scripts/setup.sh --install-launcher    also add Aerowyn, with its icon, to the desktop's menu
#   bash scripts/setup.sh --uninstall-launcher  take that entry away again
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

launcher=""
for arg in "$@"; do
  case "$arg" in
    --install-launcher) launcher=install ;;
    --uninstall-launcher) launcher=uninstall ;;
    -h|--help) sed -n '2,12p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "setup.sh: unknown option '$arg' (see --help)." >&2; exit 2 ;;
  esac
done

# Each need: how to tell it is there, then the packages that provide it, newest name first.
needs=(
  "cmd Xvfb|xvfb"                                   # a virtual display for tests and headless machines
  "cmd xvfb-run|xvfb"
  "cmd xauth|xauth"
  "lib libGL.so.1|libgl1"                           # OpenGL 3.3, in software where there is no GPU
  "lib libGLX_mesa.so.0|libglx-mesa0"
  "dri swrast_dri.so|libgl1-mesa-dri"
  "lib libEGL.so.1|libegl1"
  "lib libX11.so.6|libx11-6"                        # what the window library links against
  "lib libXrandr.so.2|libxrandr2"
  "lib libXi.so.6|libxi6"
  "lib libXcursor.so.1|libxcursor1"
  "lib libXinerama.so.1|libxinerama1"
  "lib libasound.so.2|libasound2t64 libasound2"     # the sound device
  "lib libfontconfig.so.1|libfontconfig1"           # font discovery and the game's fonts
  "cmd fc-match|fontconfig"
  "font DejaVu Sans|fonts-dejavu-core"
  "font Noto Sans|fonts-noto-core"
)

libraries="$( (ldconfig -p || /sbin/ldconfig -p) 2>/dev/null || true)"

present() {
  local kind="${1%% *}" what="${1#* }"
  case "$kind" in
    cmd) command -v "$what" >/dev/null 2>&1 ;;
    lib) grep -q "[[:space:]]$what " <<<"$libraries" || compgen -G "/usr/lib/*/$what" >/dev/null || compgen -G "/usr/lib/$what" >/dev/null || compgen -G "/lib/*/$what" >/dev/null ;;
    dri) compgen -G "/usr/lib/*/dri/$what" >/dev/null || compgen -G "/usr/lib/dri/$what" >/dev/null ;;
    font) command -v fc-list >/dev/null 2>&1 && [ -n "$(fc-list ":family=$what" family 2>/dev/null)" ] ;;
  esac
}

missing=()
for need in "${needs[@]}"; do
  if ! present "${need%%|*}"; then
    missing+=("${need#*|}")
  fi
done

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH): https://dotnet.microsoft.com/download" >&2
  exit 1
fi

install_missing() {
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "Please install what provides these with your system's package manager: ${missing[*]}" >&2
    return 0
  fi

  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
      echo "Missing packages (install them as root): ${missing[*]}" >&2
      return 1
    fi
  fi

  $sudo apt-get update -qq
  local chosen=() candidates name
  for candidates in "${missing[@]}"; do
    for name in $candidates; do
      if apt-cache show --no-all-versions "$name" >/dev/null 2>&1; then
        chosen+=("$name")
        continue 2
      fi
    done

    echo "None of these packages is known here: $candidates" >&2
  done

  if [ ${#chosen[@]} -gt 0 ]; then
    mapfile -t chosen < <(printf '%s\n' "${chosen[@]}" | sort -u)
    echo "Installing: ${chosen[*]}"
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${chosen[@]}" >/dev/null
  fi
}

if [ ${#missing[@]} -gt 0 ]; then
  install_missing
fi

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data_home/applications/aerowyn.desktop"
icon="$data_home/icons/hicolor/256x256/apps/aerowyn.png"
case "$launcher" in
  install)
    # The desktop entry's quoting: a double-quoted argument, with " ` $ \ escaped, and % doubled.
    quoted="$(printf '%s' "$root/scripts/play.sh" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')"
    mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
    bash "$root/scripts/play.sh" --write-icon "$icon"
    cat > "$entry" <<EOF
[Desktop Entry]
Type=Application
Version=1.0
Name=Aerowyn
GenericName=Flying Game
Comment=A one-finger flying game with a collection game around it
Exec=bash "$quoted"
Icon=$icon
Terminal=false
Categories=Game;ArcadeGame;
Keywords=dragon;flying;eggs;
StartupWMClass=Aerowyn
EOF
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$entry")" 2>/dev/null || true
    echo "Aerowyn is in the applications menu ($entry)."
    ;;
  uninstall)
    rm -f "$entry" "$icon"
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$entry")" 2>/dev/null || true
    echo "The launcher entry is gone."
    ;;
esac
