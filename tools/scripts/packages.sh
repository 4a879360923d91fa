# Sourced by run.sh and test.sh.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2
    fonts-roboto-unhinted fonts-roboto-slab fonts-wqy-microhei)
TEST_PACKAGES=(xvfb xauth xdotool)

# On Debian and Ubuntu, installs those of the named packages that are missing. Elsewhere it does nothing.
install_missing() {
    command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing missing system packages: ${missing[*]}"
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" ||
        echo "They could not be installed; trying without them." >&2
}
