# Sourced by play.sh and test.sh: finds what this machine lacks, and installs it on Debian or names it elsewhere.

missing_names=()
missing_packages=()
lacks_something_essential=false

# want NAME PACKAGE CHECK... : notes the package as missing unless the check passes.
want() {
    "${@:3}" >/dev/null 2>&1 && return
    missing_names+=("$1")
    missing_packages+=("$2")
}

# need NAME PACKAGE CHECK... : the same, for something that the script cannot go on without.
need() {
    "${@:3}" >/dev/null 2>&1 || lacks_something_essential=true
    want "$@"
}

has_font() { [ -n "$(fc-list "$1")" ]; }

# Older fontconfig does not know the emoji language, so the usual emoji font is also looked for by name.
has_emoji_font() { has_font :lang=und-zsye || has_font "Noto Color Emoji"; }

has_library() { [[ "$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p)" == *"$1"* ]]; }

on_linux() { [ "$(uname)" = Linux ]; }

# Debian names its package of the culture data after the library's version, such as libicu72.
icu_package() {
    local name
    name=$(apt-cache pkgnames libicu 2>/dev/null | grep -xE 'libicu[0-9]+' | sort -V | tail -n 1)
    echo "${name:-libicu-dev}"
}

check_game_requirements() {
    if ! command -v dotnet >/dev/null; then
        echo "Voidwright needs the .NET 10 SDK, and 'dotnet' was not found." >&2
        exit 1
    fi
    on_linux || return 0
    need "fontconfig" fontconfig command -v fc-list
    # Numbers are written in the way of the player's country, which the runtime learns from this library. Its package
    # name is looked up only when it is missing, since asking the package lists takes half a second.
    has_library libicuuc.so || need "the culture data library" "$(icu_package)" has_library libicuuc.so
    want "the Play font" fonts-play has_font Play
    want "a Chinese font" fonts-wqy-microhei has_font :lang=zh-cn
    want "an Arabic font" fonts-dejavu-core has_font :lang=ar
    want "an emoji font" fonts-noto-color-emoji has_emoji_font
}

check_window_requirements() {
    on_linux || return 0
    need "the X11 extension library" libxext6 has_library libXext.so.6
    want "OpenGL" libgl1 has_library libGL.so.1
    want "a web engine for pages inside the game" libwebkit2gtk-4.1-0 has_library libwebkit2gtk-4.1.so.0
}

install_missing() {
    [ ${#missing_packages[@]} -gt 0 ] || return 0
    local names as_root=()
    names=$(printf '%s, ' "${missing_names[@]}")
    names=${names%, }

    if [ -f /etc/debian_version ]; then
        echo "This machine lacks $names. Installing: ${missing_packages[*]}" >&2
        [ "$(id -u)" = 0 ] || as_root=(sudo)
        "${as_root[@]}" apt-get update -qq >&2 || true
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -y -qq --no-install-recommends "${missing_packages[@]}" >&2 && return
    fi

    echo "Please install $names (on Debian: ${missing_packages[*]})." >&2
    if $lacks_something_essential; then
        exit 1
    fi
}
