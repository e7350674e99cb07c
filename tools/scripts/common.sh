# Shared by ./run, ./dev and ./test, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

# The Debian packages that a ./dev command needs: a window's libraries, the virtual display it opens the window on, and the
# program that moves and clicks the mouse there.
dev_packages() {
  case "$1" in
    bench | kills | screenshot) echo "${window_packages[*]} xvfb xdotool" ;;
    gallery) echo "${window_packages[*]} xvfb" ;;
    bare-window) echo "${window_packages[*]}" ;;
  esac
}

# Installs those of the named Debian packages that are missing, or names them where it cannot.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do grep -qx "$package installed" <<<"$installed" || missing+=("$package"); done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install them. If the window does not open: sudo apt-get install ${missing[*]}" >&2
}

# Runs a dotnet command, and says nothing unless it fails.
quietly() {
  command -v dotnet >/dev/null || { echo "Quillamander needs the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }
  local output
  output=$(dotnet "$@" --verbosity quiet 2>&1) || { awk '!seen[$0]++' <<<"$output" >&2; return 1; }
}

# Builds a project into artifacts/publish. Compiling it ahead of time shortens start-up and spares the first use of anything
# a hitch; where that compiler cannot be had, the ordinary build serves.
publish() {
  quietly publish "$root/$1" -p:PublishReadyToRun=true 2>/dev/null || quietly publish "$root/$1"
}

# A fingerprint of what a build of the game is made from: every file under src/ and content/, tracked or not, the build's
# settings and package versions, and these scripts.
build_inputs() (
  cd "$root" || exit
  { find src content Directory.Build.props Directory.Packages.props global.json .editorconfig run tools/scripts -type f \
    -print0 2>/dev/null || true; } | LC_ALL=C sort -z | xargs -0 -r sha256sum | sha256sum
)

# Publishes a project as publish() does, unless nothing that goes into it has changed since it made its program.
publish_if_changed() {
  local project=$1 program=$2 inputs stamp
  stamp=$(dirname "$program")/build-inputs.sha256
  inputs=$(build_inputs)
  [[ -f $program && -f $stamp && $(<"$stamp") == "$inputs" ]] && return 0
  rm -f "$stamp"
  publish "$project"
  echo "$inputs" >"$stamp"
}
