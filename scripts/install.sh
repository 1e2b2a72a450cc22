# Sourced by ./play, ./test and ./bench. Installs the Debian packages that are absent; other systems bring their own.

install_missing() {
    command -v dpkg-query >/dev/null || return 0

    local missing=() package
    for package in "$@"; do
        grep -qx installed < <(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    local as_root=()
    ((EUID == 0)) || as_root=(sudo)
    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# What the build and the game need, and any further packages named. Node often comes from elsewhere than Debian. The game
# keeps the saved password in the desktop's keyring through libsecret.
install_for_game() {
    local node=()
    command -v npm >/dev/null || node=(nodejs npm)
    install_missing fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 \
        libsecret-1-0 ${node[@]+"${node[@]}"} "$@"
}
