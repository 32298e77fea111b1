#!/usr/bin/env bash
# Builds the game and plays it. For the options: ./run.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

ensure_packages $DRAWING_PACKAGES $WINDOW_PACKAGES
build_quietly "$root/src/desktop"
exec dotnet "$root/artifacts/bin/Morva.Desktop/release/MorvaBubbles.dll" "$@"
