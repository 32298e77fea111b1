#!/usr/bin/env bash
# Runs the tests; no display is needed. Arguments go to `dotnet test`, for example: ./test.sh --filter Shop
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

ensure_packages $DRAWING_PACKAGES
dotnet test -c Release "$@"
