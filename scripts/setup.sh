# Shared by play, test and dev: system packages and the build. Sourced with $root set.

fail() { echo "$1" >&2; exit 1; }

command -v dotnet >/dev/null || fail "Kestrune needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The C library of Linux gives each thread a heap of its own, up to eight for each core, and the holes that one thread
# leaves in its heap no other can fill: the game's thirty or so threads (drawing bands, sound, server, pool) grew theirs
# by about 1 MB a trip between town and stage. Two heaps, shared, are filled again instead. Read as the process starts.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}

drawing_packages="libfontconfig1 fonts-noto-cjk"
window_packages="libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1"
window_test_packages="xvfb xdotool"

# Installs the Debian packages that are missing. Other systems bring their own fonts and GL.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package admin=() installed
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package};' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ ";$installed" == *";installed $package;"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || admin=(sudo)
  echo "Installing ${missing[*]}..." >&2
  { "${admin[@]}" apt-get update -qq &&
    "${admin[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2 </dev/null ||
    fail "Could not install them. Please run: sudo apt-get install ${missing[*]}"
}

# Builds one project, silently unless it fails. Further arguments go to dotnet build.
build() {
  local output
  output=$(dotnet build "$root/$1" -v quiet "${@:2}" 2>&1 </dev/null) || fail "$output"
}

# Compiles a project ahead of time, unless no source has changed since, and names the result. A first start takes a
# minute or so, so it says what it is doing and how far it has got.
prepared() {
  local name=${1##*/} output started=$SECONDS
  local folder=$root/artifacts/publish/$name/main
  if [ ! -e "$folder.stamp" ] ||
    [ -n "$(find "$root"/{src,tools,content/tables,Directory.*} -newer "$folder.stamp" -print -quit)" ]; then
    mkdir -p "$folder" && touch "$folder.started"
    if [ ! -e "$root/artifacts/obj/$name/project.assets.json" ]; then
      echo "Fetching the libraries (the first time only)..." >&2
      output=$(dotnet restore "$root/$1" -v quiet 2>&1 </dev/null) || fail "$output"
    fi
    echo "Building $name and what it needs..." >&2
    with_progress dotnet publish "$root/$1" --no-restore -c Debug -v minimal -clp:NoSummary
    mv "$folder.started" "$folder.stamp"
    echo "Built in $((SECONDS - started)) s." >&2
  fi
  echo "$folder/$name.dll"
}

# Runs a build and names each project as it is done; the whole output only if the build fails.
with_progress() {
  local output status line built=" " count=0
  output=$(mktemp)
  set +e
  "$@" </dev/null 2>&1 | tee "$output" | while IFS= read -r line; do
    line=${line#"${line%%[! ]*}"}
    case $line in
      *" -> "*)
        line=${line%% -> *}
        [[ $built == *" $line "* ]] && continue
        built+="$line " count=$((count + 1))
        echo "  built $line ($count)" >&2
        ;;
    esac
  done
  status=${PIPESTATUS[0]}
  set -e
  if [ "$status" != 0 ]; then
    cat "$output" >&2
    rm -f "$output"
    exit 1
  fi
  rm -f "$output"
}

program() { echo "$root/artifacts/bin/$1/main/$1.dll"; }
