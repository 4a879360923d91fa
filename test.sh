#!/usr/bin/env bash
# Builds everything and runs the tests. Arguments go to `dotnet test`, for example: --filter Fog
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/packages.sh

install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build -c Release -v quiet
# Some tests open the real window; a virtual display keeps their clicks away from the desktop.
xvfb-run -a -s '-screen 0 1280x720x24' dotnet test -c Release --no-build "$@"
