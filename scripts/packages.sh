# Sourced by the other scripts: installs the system packages that a Debian or Ubuntu machine lacks.

# Skia asks fontconfig for the system's faces; the game ships its own, and takes theirs only for what a player typed.
DRAWING_PACKAGES="libfontconfig1"
WINDOW_PACKAGES="libasound2 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

ensure_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project in Release, and speaks only if that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}
