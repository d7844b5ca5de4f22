# Shared by ./run and ./test.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PACK_PACKAGES="fonts-dejavu-core"
PLAY_PACKAGES="libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
  libasound2"
TEST_PACKAGES="xvfb xauth xdotool xz-utils vorbis-tools"

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Outpost needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 2
}

# On Debian or Ubuntu, installs those of the named packages that are missing. Other systems bring their own.
install_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$'\n'$(dpkg-query -W -f '${db:Status-Status} ${Package}\n')$'\n'
  for package in "$@"; do
    [[ $installed == *$'\n'"installed $package"$'\n'* || $installed == *$'\n'"installed ${package}t64"$'\n'* ]] ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  # Newer releases have renamed the sound library.
  if apt-cache show libasound2t64 >/dev/null 2>&1; then missing=("${missing[@]/#libasound2/libasound2t64}"); fi
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
