# shellcheck shell=bash
# Shared by the commands of this repository; meant to be sourced.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What SDL loads at run time to open a window and to play sound.
window_packages=(libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6 libpulse0)

fail() {
    echo "$*" >&2
    exit 1
}

# Installs the Debian packages that are missing, or says how to. Elsewhere only ffmpeg can be checked.
require_packages() {
    if ! command -v dpkg-query >/dev/null; then
        command -v ffmpeg >/dev/null || fail "Tarvo needs ffmpeg on the PATH to play videos: install it, then try again."
        return
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        command -v "$package" >/dev/null && continue
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    local advice="Some packages are missing. Install them with: sudo apt-get install ${missing[*]}"
    if [ "$(id -u)" != 0 ]; then
        sudo -n true 2>/dev/null || fail "$advice"
        as_root=(sudo -n)
    fi
    echo "Installing ${missing[*]}..." >&2
    local apt=(${as_root[@]+"${as_root[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    "${apt[@]}" update </dev/null >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" </dev/null >/dev/null || fail "$advice"
}

# Builds a project or the solution, silently unless that fails.
build() {
    command -v dotnet >/dev/null || fail "Tarvo needs the .NET 10 SDK: 'dotnet' is not on the PATH."
    local output
    output=$(dotnet build "$root/$1" -v quiet -clp:NoSummary </dev/null 2>&1) || fail "$output"
}
