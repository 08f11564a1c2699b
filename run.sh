#!/usr/bin/env bash
# Builds Orbtrail if anything changed, and starts it. Arguments go to the game: try ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/build/setup.sh"

output=$root/artifacts/run
stamp=$output/.built

is_up_to_date() {
  [[ -f $stamp && -z $(cd "$root" && find src content build Directory.* ./*.json -newer "$stamp" -print -quit) ]]
}

build() {
  require_sdk
  echo "Building Orbtrail..." >&2
  mkdir -p "$output"
  rm -f "$stamp"
  # Stamped with the time before the build, so that a file saved meanwhile is built next time.
  touch "$stamp.new"
  local report
  if ! report=$(cd "$root" && precompile src/desktop "$output" 2>&1); then
    echo "$report" >&2
    exit 1
  fi
  mv "$stamp.new" "$stamp"
}

case ${1:-} in
  serve | --help | -h | --version) ;;
  *) install_packages "${game_packages[@]}" || echo "Going on without them." >&2 ;;
esac
is_up_to_date || build
exec dotnet "$output/orbtrail.dll" "$@"
