#!/usr/bin/env bash
# Makes a folder that runs without the SDK or Node, and prints its path.
# Usage: ./publish.sh [RID], such as linux-x64, win-x64 or osx-arm64. The default is this machine's.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source build/setup.sh
require_sdk

rid=${1:-$(dotnet msbuild src/desktop -getProperty:NETCoreSdkPortableRuntimeIdentifier)}
if [[ $# -gt 1 || ! $rid =~ ^(linux|win|osx)-(x64|arm64)$ ]]; then
  echo "Usage: ./publish.sh [RID], where RID is linux, win or osx, followed by -x64 or -arm64." >&2
  exit 2
fi

folder=$PWD/publish/$rid
artifacts=$PWD/artifacts/publishing
options=(--runtime "$rid" -p:SelfContained=true -p:ArtifactsPath="$artifacts" --verbosity quiet --nologo)

if dotnet restore src/desktop "${options[@]}" -p:PublishReadyToRun=true >&2; then
  options+=(-p:PublishReadyToRun=true)
else
  echo "The ahead-of-time compiler could not be restored; publishing without it, which starts more slowly." >&2
fi

rm -rf "$folder"
dotnet publish src/desktop --configuration Release --output "$folder" "${options[@]}" >&2

# The native libraries' debug symbols outweigh the rest of the game.
rm -f "$folder"/lib*.pdb
node build/licences.mjs "$folder" "$artifacts/obj/Orbtrail.Desktop/project.assets.json"
echo "$folder"
