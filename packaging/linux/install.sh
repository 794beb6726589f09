#!/usr/bin/env bash
# Installs the linux-x64 release for the current user: the program into ~/.local/bin, the menu entry
# and its icon where desktop environments look for them. Run it from a clone after publishing:
#   dotnet publish src/Stonecrest -p:PublishProfile=linux-x64 && packaging/linux/install.sh
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
program="$here/../../release/linux-x64/Stonecrest"
[ -x "$program" ] || { echo "No release found at release/linux-x64/Stonecrest: publish it first." >&2; exit 1; }
data="${XDG_DATA_HOME:-$HOME/.local/share}"
install -Dm755 "$program" "$HOME/.local/bin/stonecrest"
install -Dm644 "$here/stonecrest.png" "$data/icons/hicolor/256x256/apps/stonecrest.png"
install -Dm644 "$here/stonecrest.desktop" "$data/applications/stonecrest.desktop"
echo "Installed: run 'stonecrest', or find Stonecrest in the applications menu."
