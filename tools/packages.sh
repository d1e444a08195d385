# Sourced by run.sh and test.sh: makes sure that the machine has what they need.

RUN_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxfixes3
  libxrandr2 libxss1 libxtst6 libasound2 fonts-wqy-microhei)
TEST_PACKAGES=(xvfb xauth xdotool openbox libegl1 libegl-mesa0)
# Only bench/sprites.sh needs it: a general Lua game framework, as a yardstick for the same scene.
BENCH_PACKAGES=(love)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "The .NET 10 SDK is missing: install it and put dotnet on the PATH." >&2
  exit 2
}

is_installed() {
  # Newer releases give some libraries the suffix t64.
  [[ $(dpkg-query --show --showformat='${db:Status-Status} ' "$1" "$1t64" 2>/dev/null) =~ (^| )installed ]]
}

# Without Debian's package database, a package is recognised by the file that it brings.
is_present() {
  local library
  case $1 in
    xvfb) command -v Xvfb >/dev/null; return ;;
    xauth | xdotool | openbox | love) command -v "$1" >/dev/null; return ;;
    fonts-*) [[ -n $(fc-list :lang=zh 2>/dev/null) ]]; return ;;
    libgl1 | libglx-mesa0 | libgl1-mesa-dri) library=libgl ;;
    libegl1 | libegl-mesa0) library=libegl ;;
    libx11-6) library=libx11 ;;
    *) library=${1%[0-9]} ;;
  esac
  grep -qi "$library\.so" <(PATH=$PATH:/sbin ldconfig -p 2>/dev/null)
}

install_packages() {
  local as_root=() apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  [[ $EUID -eq 0 ]] || as_root=(sudo)
  echo "Installing the missing Debian packages: $*"
  "${as_root[@]}" "${apt[@]}" update || true
  "${as_root[@]}" "${apt[@]}" install --yes --no-install-recommends "$@" >/dev/null ||
    echo "That failed. As root, run: apt-get install $*"
}

# Goes on whatever happens: a missing package may not matter to this run, and where it does the program says so.
ensure_packages() {
  local check=is_present missing=() package
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null && check=is_installed
  for package in "$@"; do
    "$check" "$package" || missing+=("$package")
  done

  if [[ ${#missing[@]} -eq 0 ]]; then
    return
  elif [[ $check == is_installed ]]; then
    install_packages "${missing[@]}" >&2
  else
    echo "Install your system's equivalents of these Debian packages, which seem to be missing: ${missing[*]}" >&2
  fi
}
