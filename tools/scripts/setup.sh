# Sourced by ./play, ./test and ./dev: installs what the machine lacks and builds the code.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(
  libgl1 libegl1 libgl1-mesa-dri libegl-mesa0 libfontconfig1
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1
  ffmpeg fonts-inter fonts-ebgaramond fonts-noto-cjk fonts-noto-color-emoji libicu72
)
TEST_PACKAGES=(xvfb xauth xdotool)

say() { printf '\033[1m==>\033[0m %s\n' "$*" >&2; }

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Hexmoor needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
}

# The game runs without any of these but GL, so a failed install is a warning and no more.
install_packages() {
  if ! command -v apt-get >/dev/null; then
    command -v ffmpeg >/dev/null ||
      say "For the full game install ffmpeg, ICU (for where Japanese lines break) and the fonts Inter, EB Garamond, Noto Sans CJK and Noto Color Emoji."
    return 0
  fi

  local installed missing=() package
  installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo "${as_root[@]}")
  say "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq && "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    say "Could not install them; going on without: ${missing[*]}"
}

# The folder that build PROJECT CONFIGURATION publishes into.
run_folder() { echo "$ROOT/artifacts/run/${1##*/}/$(tr DR dr <<<"$2")"; }

# The folder into which dotnet build puts the project's own program, not compiled ahead of time.
build_folder() { echo "$ROOT/artifacts/bin/${1##*/}/$(tr DR dr <<<"$2")"; }

# build PROJECT CONFIGURATION [PUBLISH OPTION...]: publishes the program compiled ahead of time (ReadyToRun, with the compiler that
# restore brings for the SDK's own runtime) into its run_folder, unless no source has changed since. So no frame of a player's, a
# journey's or the bench's waits for the compiler the first time it runs a method.
build() {
  local project=$1 configuration=$2
  shift 2
  local stamp="$ROOT/artifacts/${project##*/}.$configuration.stamp"
  if [ -f "$stamp" ] && [ -z "$(find "$ROOT/src" "$ROOT/tools" "$ROOT"/*.props "$ROOT"/*.targets -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  say "Building ${project##*/}"
  mkdir -p "$ROOT/artifacts"
  touch "$stamp.new"
  local output
  if ! output=$(dotnet publish "$ROOT/$project" -c "$configuration" -o "$(run_folder "$project" "$configuration")" -v quiet "$@" 2>&1); then
    awk '!seen[$0]++' <<<"$output" >&2
    exit 1
  fi
  mv "$stamp.new" "$stamp"
}
