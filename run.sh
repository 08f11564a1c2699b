#!/usr/bin/env bash
# Builds Orbtrail if anything changed, and starts it. Arguments go to the game: try ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/build/setup.sh"

output=$root/artifacts/run
stamp=$output/.built

# The art recorder is built with the game, and a change to it records every picture again.
is_up_to_date() {
  [[ -f $stamp && -z $(cd "$root" && find src content build tools/art Directory.* ./*.json -newer "$stamp" -print -quit) ]]
}

build() {
  require_sdk
  local caller=$PWD
  cd "$root"
  if [[ -f $output/orbtrail.dll ]]; then
    echo "Building Orbtrail, since files have changed." >&2
  else
    echo "Building Orbtrail for the first time, which takes a minute or two." >&2
  fi
  mkdir -p "$output"
  rm -f "$stamp"
  # Stamped with the time before the build, so that a file saved meanwhile is built next time.
  touch "$stamp.new"
  step "Fetching packages..." fetch_packages src/desktop
  step "Compiling..." compile_into src/desktop "$output"
  mv "$stamp.new" "$stamp"
  cd "$caller"
}

# One step of the build. What the step printed is shown only when it fails. The build servers that it may leave running
# don't get the lock, which they would otherwise hold after the build.
step() {
  local report=$output/.report
  echo "  $1" >&2
  shift
  if ! "$@" >"$report" 2>&1 9>&-; then
    cat "$report" >&2
    echo "Orbtrail could not be built." >&2
    exit 1
  fi
}

case ${1:-} in
  serve | --help | -h | --version) ;;
  *) install_packages "${game_packages[@]}" || echo "Going on without them." >&2 ;;
esac
# Two starts at once, such as the back end's and a game's, would build into one folder together, and both would fail. The later
# one waits for the earlier one's build, and then finds it up to date. The lock is let go before the game starts.
mkdir -p "$output"
exec 9>"$output/.lock"
if command -v flock >/dev/null && ! flock --nonblock 9; then
  echo "Waiting while another start builds Orbtrail..." >&2
  flock 9
fi
is_up_to_date || build
exec 9>&-
# A folder with a runtime of its own starts by itself; one built without it is started by the installed runtime.
if grep -q '"includedFrameworks"' "$output/orbtrail.runtimeconfig.json"; then
  exec "$output/orbtrail" "$@"
fi
exec dotnet "$output/orbtrail.dll" "$@"
