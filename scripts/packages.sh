# Sourced by the other scripts: installs the system packages that a Debian or Ubuntu machine lacks.

# Skia asks fontconfig for the system's faces; the game ships its own, and takes theirs only for what a player typed.
DRAWING_PACKAGES="libfontconfig1"
WINDOW_PACKAGES="libasound2 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri"
# What plays the game in a window of its own: a display, and the programs that click in it and look at it.
PLAY_PACKAGES="xvfb xauth xdotool x11-apps"
WINE_PACKAGES="wine64 unzip"
# Everything that CI installs at its start.
CI_PACKAGES="$DRAWING_PACKAGES $WINDOW_PACKAGES $PLAY_PACKAGES $WINE_PACKAGES"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# How long apt-get waits for another program that holds the package manager's lock, in seconds.
PACKAGE_LOCK_PATIENCE=${PACKAGE_LOCK_PATIENCE:-600}

ensure_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing system packages: ${missing[*]}" >&2
  apt_get update -qq
  apt_get install -y -qq --no-install-recommends "${missing[@]}"
}

# Runs apt-get as root. While another program holds one of its locks, it waits instead of failing: dpkg's own wait
# covers the install, and the list of packages, which apt-get will not wait for, is tried again every few seconds.
apt_get() {
  local as_root=() deadline=$((SECONDS + PACKAGE_LOCK_PATIENCE)) output code
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  while :; do
    code=0
    output=$("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get -o DPkg::Lock::Timeout="$PACKAGE_LOCK_PATIENCE" "$@" 2>&1) || code=$?
    if [ "$code" = 0 ] || ! grep -q "Could not get lock" <<<"$output" || [ "$SECONDS" -ge "$deadline" ]; then
      [ -z "$output" ] || echo "$output" >&2
      return "$code"
    fi
    echo "Waiting for another program to let go of the package manager's lock." >&2
    sleep 5
  done
}

# Builds a project in Release, and speaks only if that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}
