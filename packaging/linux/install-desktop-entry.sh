#!/usr/bin/env sh
# Adds Ropefall to the desktop's application menu for this user, pointing at this folder.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/ropefall.png" "$icons/ropefall.png"
# The program path is quoted for the desktop entry format, so a folder with spaces works too.
sed "s|^Exec=.*|Exec=\"$here/Ropefall\"|" "$here/ropefall.desktop" > "$apps/ropefall.desktop"
echo "Ropefall is in your application menu (entry: $apps/ropefall.desktop)."
