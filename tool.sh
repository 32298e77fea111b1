#!/usr/bin/env bash
# Builds the developer's tool and runs it. For the verbs: ./tool.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

ensure_packages $DRAWING_PACKAGES

# The tool is built again only when something that goes into it is newer than the last build, which is the test that
# the build itself makes; so a run of verbs, as in CI, builds once. The stamp has the time at which the build began.
stamp="$root/artifacts/tool.built"
if [ ! -e "$stamp" ] || [ -n "$(find "$root/src" "$root/tools" "$root/content" "$root"/Directory.* -newer "$stamp" \
  -print -quit)" ]; then
  mkdir -p "$root/artifacts"
  began=$(mktemp "$stamp.XXXXXX")
  build_quietly "$root/tools" </dev/null || { rm -f "$began"; exit 1; }
  mv "$began" "$stamp"
fi

# Rendering the sounds hands each clip to the Ogg encoder.
if [ "${1:-}" = audio ]; then
  ensure_packages vorbis-tools
fi

# The faces are cut from Debian's collection of Chinese, Japanese and Korean faces by the font tools.
if [ "${1:-}" = fonts ]; then
  ensure_packages fonttools fonts-noto-cjk
fi

# A page that is shown is played in the real window, on the display that the tool runs on.
if [ "${1:-}" = show ] && [ "$(uname)" = Linux ]; then
  ensure_packages $WINDOW_PACKAGES
fi

# The benchmark opens the real window, so where there is no display it gets one of its own.
display=()
if [ "${1:-}" = bench ] && [ "$(uname)" = Linux ]; then
  ensure_packages $WINDOW_PACKAGES
  if [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    ensure_packages xvfb xauth
    display=(env SDL_AUDIO_DRIVER=dummy xvfb-run -a -s "-screen 0 1280x1080x24")
  fi
fi

exec ${display[@]+"${display[@]}"} dotnet "$root/artifacts/bin/Morva.Tool/release/Morva.Tool.dll" "$@"
