# Sourced by play.sh, test.sh and bench.sh: installs the Debian packages that are missing.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 libfontconfig1 fonts-mplus
    libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
    echo "Qivra needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
    exit 1
fi

# Fails when something is missing and cannot be installed. Other systems than Debian's are taken as they are.
install_missing() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing system packages: ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq || true
    if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; then
        echo "Could not install: ${missing[*]}" >&2
        return 1
    fi
}
