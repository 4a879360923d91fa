#!/usr/bin/env bash
# Builds Vantorq and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/packages.sh

install_missing "${GAME_PACKAGES[@]}"
dotnet build src/desktop -c Release -v quiet
exec dotnet artifacts/bin/Vantorq.Desktop/release/Vantorq.dll
