#!/usr/bin/env bash
# Builds everything and runs the tests. Arguments go to `dotnet test`, for example: --filter Fog
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/packages.sh

install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build -c Release -v quiet
dotnet test -c Release --no-build "$@"
