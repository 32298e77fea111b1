#!/bin/sh
# Adds Morva Bubbles to this user's menu of applications, as the game in this folder. Run it again after moving the
# folder; to take the game out of the menu, delete the two files that it names.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
icon=$data/icons/hicolor/256x256/apps/morva-bubbles.png
entry=$data/applications/morva-bubbles.desktop
mkdir -p "$(dirname "$icon")" "$(dirname "$entry")"
cp "$here/morva-bubbles.png" "$icon"

# The entry starts the program by its full path, quoted as a menu entry quotes: a backslash, a double quote, a dollar
# sign and a backquote get a backslash, and each backslash is then written twice; a percent sign is written twice.
program=$(printf '%s' "$here/MorvaBubbles" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
{ grep -v '^Exec=' "$here/morva-bubbles.desktop"; printf 'Exec="%s"\n' "$program"; } >"$entry"
if command -v update-desktop-database >/dev/null; then
  update-desktop-database "$data/applications" 2>/dev/null || true
fi
echo "Morva Bubbles is in the menu: $entry and $icon."
