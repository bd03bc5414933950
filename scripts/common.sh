# Shared by play, test and dev: finds the repository, installs what is missing, builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(fonts-lxgw-wenkai fonts-dejavu-core libfontconfig1)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
test_packages=(xvfb xauth xdotool)

# Installs the missing ones of the named Debian packages. On other systems it names them, once.
need() {
    if ! command -v apt-get >/dev/null; then
        if [ "$(uname)" = Linux ] && [ ! -e "$root/artifacts" ]; then
            echo "Brisvane needs what Debian calls: $*" >&2
        fi
        return 0
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        [ "$(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -cx installed)" != 0 ] || missing+=("$package")
    done
    [ ${#missing[@]} != 0 ] || return 0

    echo "Installing system packages: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq </dev/null >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" </dev/null >/dev/null ||
        echo "They could not be installed; going on without: ${missing[*]}" >&2
}

# Runs a command of the SDK for release, and says nothing unless that fails.
quietly() {
    if ! command -v dotnet >/dev/null; then
        echo "The .NET 10 SDK is needed; install it so that 'dotnet' is on the path." >&2
        exit 1
    fi
    local output
    if ! output=$(dotnet "$@" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary </dev/null 2>&1); then
        echo "$output" >&2
        exit 1
    fi
}

# Builds a project or the solution.
build() {
    quietly build "$root/$1"
}

# publish PROJECT RID FOLDER: a self-contained build, compiled ahead of time, with the assets beside it.
publish() {
    build tools/Brisvane.Content
    quietly publish "$root/$1" --runtime "$2" --self-contained --output "$3" \
        --artifacts-path "$root/artifacts/packaging/$2" -property:Packaging=true
}

# The built program of a project, by the project's name.
program() {
    echo "$root/artifacts/bin/$1/release/$1.dll"
}

csharpier() {
    (cd "$root" && dotnet tool restore >/dev/null && dotnet csharpier "$@" .)
}
