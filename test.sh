#!/usr/bin/env bash
# Runs the tests; no display is needed. Arguments go to `dotnet test`, for example: ./test.sh --filter Shop
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

ensure_packages $DRAWING_PACKAGES

# A test that goes quiet for this long is stopped and named, and the run fails, so that a hang cannot stall it. No test,
# with what it sets up, takes a minute even on a busy machine.
dotnet test -c Release --blame-hang-timeout 5m --blame-hang-dump-type none --results-directory artifacts/test-results \
  "$@"
