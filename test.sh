#!/usr/bin/env bash
set -euo pipefail
caller=$PWD
cd "$(dirname "${BASH_SOURCE[0]}")"
source build/setup.sh

usage() {
  cat <<'TEXT'
Usage:
  ./test.sh                        all tests and the format check
  ./test.sh only FILTER            the tests whose full name holds FILTER
  ./test.sh published              publishes the game, and runs the window's tests on that copy
  ./test.sh windows                the same with the Windows copy, under Wine
  ./test.sh bench [NAME...]        the benchmarks, on a virtual display
  ./test.sh screens DIR [FILTER]   draws every scene, pop-up and dialog into DIR
TEXT
}

run_tests() {
  dotnet test tests --configuration Release --nologo --blame-hang-timeout 10m --blame-hang-dump-type none \
    --results-directory artifacts/test-results "$@"
}

check_everything() {
  local status=0
  dotnet build --configuration Release --verbosity quiet --nologo
  run_tests --no-build || status=1
  if dotnet format --verify-no-changes --no-restore; then
    echo "The format check passed."
  else
    echo "The format check failed; 'dotnet format' mends most of what it finds." >&2
    status=1
  fi
  return $status
}

check_published() {
  local folder
  folder=$(./publish.sh | tail -n 1)
  TESTED_EXECUTABLE=$folder/orbtrail run_tests --filter "Category=Published"
}

# Runs the window's tests on the Windows copy under Wine. Each game gets a copy of a prefix that is made anew here, so that
# nothing of an earlier run or of ~/.wine counts, and a virtual display of its own.
check_windows() {
  local folder
  folder=$(./publish.sh win-x64 | tail -n 1)
  export WINE=/usr/lib/wine/wine64 WINEPREFIX=$PWD/artifacts/wine WINEDEBUG=-all
  # Wine 8 can't give .NET memory that is writable and executable by turns. Windows itself needs no such setting.
  export DOTNET_EnableWriteXorExecute=0
  rm -rf "$WINEPREFIX" "$WINEPREFIX-games"
  # Without the add-ons for .NET Framework and web pages, which the game needs neither of, and which Wine would offer to fetch.
  if ! WINEDLLOVERRIDES="mscoree,mshtml=" "$WINE" wineboot --init >artifacts/wine.log 2>&1 ||
    ! /usr/lib/wine/wineserver --wait; then
    cat artifacts/wine.log >&2
    echo "Wine could not make its prefix." >&2
    return 1
  fi
  TESTED_EXECUTABLE=$folder/orbtrail.exe run_tests --filter "Category=Published"
}

# Builds a project, then runs it from the caller's folder, so that relative paths mean what the caller meant.
run_tool() {
  local project=$PWD/$1
  shift
  dotnet build "$project" --configuration Release --verbosity quiet --nologo
  cd "$caller"
  dotnet run --project "$project" --configuration Release --no-build -- "$@"
}

set_up() {
  require_sdk
  install_packages "${test_packages[@]}"
}

case ${1:-all}:$# in
  all:[01]) set_up; check_everything ;;
  # A filter that matches no test, such as a misspelt one, fails instead of passing with nothing run.
  only:2) set_up; run_tests --filter "$2" -- RunConfiguration.TreatNoTestsAsError=true ;;
  published:1) set_up; check_published ;;
  windows:1) require_sdk; install_packages "${windows_test_packages[@]}"; check_windows ;;
  bench:*)
    set_up
    precompile bench artifacts/bench
    env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args "-screen 0 1920x1080x24" \
      artifacts/bench/Orbtrail.Bench "${@:2}"
    ;;
  screens:[23]) set_up; run_tool tools/screens "${@:2}" ;;
  --help:1 | -h:1) usage ;;
  *) usage >&2; exit 2 ;;
esac
