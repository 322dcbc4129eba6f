#!/bin/sh
# Lists Sidestrike in the desktop's menu. A menu entry needs full paths, so the copy it installs points at this
# folder as it is now; run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
# sed's own characters in the folder's name stay plain text.
path=$(printf '%s' "$here" | sed 's/[\\&|]/\\&/g')
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$path/Sidestrike\"|" -e "s|^Icon=.*|Icon=$path/sidestrike.png|" "$here/sidestrike.desktop" > "$apps/sidestrike.desktop"
echo "Sidestrike: added $apps/sidestrike.desktop"
