# What the scripts need from the machine. They source this file.

game_packages=(libfontconfig1 libgl1 libicu72 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 xdg-utils)
test_packages=("${game_packages[@]}" xvfb xauth xdotool x11-utils openbox openssl)
windows_test_packages=("${test_packages[@]}" wine64)

require_sdk() {
  command -v dotnet >/dev/null && return
  echo "Orbtrail is built with the .NET 10 SDK, and dotnet was not found. Install it, then try again." >&2
  return 1
}

# Builds a project into a folder, compiled ahead of time like a published game, so that no screen waits for the compiler
# when it first opens. Where that compiler can't be had, the project is built without it.
precompile() {
  fetch_packages "$1" >/dev/null && compile_into "$1" "$2"
}

# The first step of precompile. It leaves the options for the second in the variable precompiling.
# The folder brings its own copy of the runtime, compiled together with the game into one image: so the compiler also
# prepares the runtime's generic code for the game's own types (lists of its values, its async methods), which it can't do
# for a runtime installed apart, and which would otherwise be compiled when a screen first uses it.
fetch_packages() {
  local project=$1 ahead=(-p:PublishReadyToRun=true -p:SelfContained=true -p:PublishReadyToRunComposite=true)
  precompiling=(-p:ArtifactsPath="$PWD/artifacts/precompiling" --verbosity quiet --nologo --use-current-runtime)
  if dotnet restore "$project" "${precompiling[@]}" "${ahead[@]}" >/dev/null 2>&1; then
    precompiling+=("${ahead[@]}")
  else
    dotnet restore "$project" "${precompiling[@]}"
  fi
}

compile_into() {
  dotnet publish "$1" --configuration Release --output "$2" "${precompiling[@]}"
}

# Installs those of the named Debian packages that are missing. Other systems bring their own.
install_packages() {
  command -v apt-get >/dev/null || return 0

  local installed package missing=() as_root=()
  installed=$(dpkg-query --show --showformat '[${db:Status-Status} ${Package}]' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $installed == *"[installed $package]"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages that Orbtrail needs: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2
}
