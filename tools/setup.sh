# Sourced by ./run, ./test and ./dev. On Debian and its kin, need_packages installs the system packages that are missing.

play_packages=(fonts-mplus fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)
test_packages=(xvfb xauth xdotool libegl1 libegl-mesa0)

need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  if ((EUID != 0)); then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them, then try again:" >&2
      echo "  sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a program for release, compiled ahead of time so that it starts fast. Speaks only if that fails.
build() {
  local output
  output=$(dotnet publish "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

command -v dotnet >/dev/null || { echo "Quillary needs the .NET 10 SDK; 'dotnet' is not on the PATH." >&2; exit 1; }
