#!/usr/bin/env bash
# Makes the Windows archive and plays its first level under Wine, in a Wine folder of its own where the game sees
# nothing but that folder and the unpacked archive. The game keeps its saves where it would on Windows.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/scripts/packages.sh"

# Debian keeps Wine's programs out of the PATH.
PATH=$PATH:/usr/lib/wine
command -v wine64 >/dev/null || ensure_packages wine64
ensure_packages unzip

"$root/tool.sh" publish win-x64
work=$(mktemp -d)
export WINEPREFIX=$work/wine WINEDEBUG=fixme-all
# Wine readies its folder on no display, and the game gets a display of its own.
unset DISPLAY WAYLAND_DISPLAY
# A second signal, as from a time limit, must not cut the clean-up short.
clean_up() {
  trap '' INT TERM
  wineserver -k 2>/dev/null || true
  rm -rf "$work"
}
trap clean_up EXIT
unzip -q "$root/artifacts/packages/morva-bubbles-win-x64.zip" -d "$work/archive"

# Wine would offer to fetch runtimes of its own for other kinds of program; this one brings its runtime along.
cd "$work"
WINEDLLOVERRIDES="mscoree,mshtml=" wine64 wineboot --init 2>/dev/null

# Out of the game's reach go the whole file system, which Wine shows as drive Z:, and the home folder, to which it
# links the user's folders. The archive becomes drive D:, and the game starts in C:\.
rm "$WINEPREFIX/dosdevices/z:"
find "$WINEPREFIX/drive_c/users" -maxdepth 2 -type l | while read -r link; do rm "$link" && mkdir "$link"; done
ln -s "$work/archive" "$WINEPREFIX/dosdevices/d:"
cd "$WINEPREFIX/drive_c"

local_data=$(wine64 cmd /c "echo %LOCALAPPDATA%" | tr -d '\r')
saves=$(wine64 winepath -u "$local_data\\Morva Bubbles")
[ ! -e "$saves" ] || { echo "The new Wine folder already has a save directory at $saves." >&2; exit 1; }
echo "The game keeps its saves in $local_data\\Morva Bubbles."
# The window's size comes from the settings there, as a player would write them; from this display's height alone it
# would be smaller.
mkdir -p "$saves/Config"
echo '{ "windowWidth": 546, "windowHeight": 972 }' >"$saves/Config/config.json"

# Started with no display, Wine's desktop would stay without one, so it is let go before the game comes.
wineserver -w

# Wine's loader and the runtime's guard against memory that is both written and run do not get on; Windows itself
# needs no such setting. A TERM signal would end the game at once under Wine, where a program is asked to quit by
# closing its windows.
DOTNET_EnableWriteXorExecute=0 MORVA_SAVE_DIR=$saves MORVA_SCREEN=1280x1024 \
  MORVA_QUIT="wine64 taskkill /im MorvaBubbles.exe" \
  "$root/scripts/play-in-window.sh" wine64 'D:\morva-bubbles-win-x64\MorvaBubbles.exe'
