#!/usr/bin/env bash
# Builds the developer's tool and runs it. For the verbs: ./tool.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

ensure_packages $DRAWING_PACKAGES
build_quietly "$root/tools" </dev/null
exec dotnet "$root/artifacts/bin/Morva.Tool/release/Morva.Tool.dll" "$@"
