#!/usr/bin/env bash
# Builds what players download: for each system a self-contained build of the game (no .NET to
# install; one trimmed program file beside raylib's native library, ReadyToRun on Linux and macOS),
# with its fonts, icon, licences and a players' README, packed as one archive in dist/: .tar.gz for
# Linux (with a menu entry and its install script) and macOS (an app bundle), .zip for Windows.
# Every archive is read back to check that it holds the program and the native library built for
# its system, opaque icons, no documentation files and, on Windows, the program's description.
# usage: scripts/package.sh [linux-x64|win-x64|osx-arm64 ...]   (default: all three)
set -euo pipefail
cd "$(dirname "$0")/.."

systems=("$@")
if [ ${#systems[@]} -eq 0 ]; then
  systems=(linux-x64 win-x64 osx-arm64)
fi
for system in "${systems[@]}"; do
  case "$system" in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "No package for \"$system\"; the systems are linux-x64, win-x64 and osx-arm64." >&2; exit 2 ;;
  esac
done

scripts/setup.sh
repo=$PWD
project=src/Brindlemark.Desktop/Brindlemark.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
icons="$work/icons"
mkdir -p dist

# The program file the game's own project builds, and the name players see.
built_program=Brindlemark.Desktop

publish() {
  local system=$1 out=$2
  shift 2
  # A build folder of its own keeps the release build away from the developers' bin/ and obj/.
  dotnet publish "$project" -c Release -r "$system" --self-contained \
    --artifacts-path "$work/build" -o "$out" -v quiet -nologo \
    -p:PublishSingleFile=true -p:PublishTrimmed=true -p:DebugType=none "$@"
}

# The .NET runtime's licence and the notices of what it includes, from the runtime pack built in.
notices() {
  local system=$1 pack="$packages/microsoft.netcore.app.runtime.$1/$runtime_version"
  cat packaging/third-party-notices.txt
  echo ".NET runtime $runtime_version"
  echo "------------------"
  echo
  cat "$pack/LICENSE.TXT"
  echo
  cat "$pack/THIRD-PARTY-NOTICES.TXT"
}

# The icon, painted by the game's own art code in a hidden window.
paint_icons() {
  local painter=(dotnet run tools/icon/write-icons.cs "$icons")
  if [ -z "${DISPLAY:-}" ]; then
    painter=(xvfb-run -a -s "-screen 0 640x480x24" "${painter[@]}")
  fi
  "${painter[@]}"
  check_icons "$icons"/*
}

# Fails on icons that would show as faint outlines (tools/icon/check-icons.cs says which).
check_icons() {
  dotnet run tools/icon/check-icons.cs "$@"
}

# Players' texts; Windows gets them with its own line ends.
write_texts() {
  local system=$1 folder=$2
  sed "s/@VERSION@/$version/g" packaging/README.txt > "$folder/README.txt"
  cp LICENSE "$folder/LICENSE.txt"
  notices "$system" > "$folder/THIRD-PARTY-NOTICES.txt"
  if [ "$system" = win-x64 ]; then
    for text in README.txt LICENSE.txt THIRD-PARTY-NOTICES.txt; do
      sed -i 's/\r*$/\r/' "$folder/$text"
    done
  fi
}

stage_linux() {
  local folder=$1
  publish linux-x64 "$folder" -p:PublishReadyToRun=true
  mv "$folder/$built_program" "$folder/Brindlemark"
  mkdir -p "$folder/icons"
  for size in 16 24 32 48 64 128 256 512; do
    cp "$icons/brindlemark-$size.png" "$folder/icons/"
  done
  cp packaging/brindlemark.desktop packaging/install.sh packaging/completion.bash "$folder/"
}

stage_windows() {
  local folder=$1
  # Not ReadyToRun: Wine (8.0) cannot start a single-file program with ReadyToRun code (it fails to
  # load System.Private.CoreLib), while this one runs there; the cost is a little start-up time.
  publish win-x64 "$folder" -p:GameIconFile="$icons/brindlemark.ico"
  mv "$folder/$built_program.exe" "$folder/Brindlemark.exe"
}

stage_macos() {
  local folder=$1 contents="$1/Brindlemark.app/Contents"
  mkdir -p "$contents/Resources"
  publish osx-arm64 "$contents/MacOS" -p:PublishReadyToRun=true
  mv "$contents/MacOS/$built_program" "$contents/MacOS/Brindlemark"
  # A bundle keeps code in MacOS and data in Resources, where the game looks for its fonts.
  mv "$contents/MacOS/fonts" "$contents/Resources/"
  sed "s/@VERSION@/$version/g" packaging/Info.plist > "$contents/Info.plist"
  cp "$icons/brindlemark.icns" "$contents/Resources/Brindlemark.icns"
}

# Where the program and raylib's native library sit in each archive, and what `file` must say of
# them (extended regular expressions).
expected_files() {
  case "$1" in
    linux-x64)
      echo "Brindlemark|ELF 64-bit LSB pie executable, x86-64"
      echo "libraylib.so|ELF 64-bit LSB shared object, x86-64"
      echo "install.sh|POSIX shell script"
      echo "brindlemark.desktop|text"
      echo "completion.bash|text"
      echo "icons/brindlemark-256.png|PNG image data, 256 x 256"
      ;;
    win-x64)
      echo 'Brindlemark.exe|PE32\+ executable \(GUI\) x86-64'
      echo 'raylib.dll|PE32\+ executable \(DLL\) .*x86-64'
      ;;
    osx-arm64)
      echo "Brindlemark.app/Contents/MacOS/Brindlemark|Mach-O 64-bit arm64 executable"
      echo "Brindlemark.app/Contents/MacOS/libraylib.dylib|Mach-O 64-bit arm64 dynamically linked shared library"
      echo "Brindlemark.app/Contents/Info.plist|XML"
      echo "Brindlemark.app/Contents/Resources/Brindlemark.icns|Mac OS X icon"
      ;;
  esac
  local fonts=fonts
  [ "$1" = osx-arm64 ] && fonts=Brindlemark.app/Contents/Resources/fonts
  echo "$fonts/BrindlemarkSans.otf|OpenType font"
  echo "$fonts/BrindlemarkSansJP.otf|OpenType font"
  echo "$fonts/OFL.txt|text"
  echo "README.txt|text"
  echo "LICENSE.txt|text"
  echo "THIRD-PARTY-NOTICES.txt|text"
}

check_archive() {
  local system=$1 archive=$2 name=$3 unpacked="$work/check-$1"
  mkdir -p "$unpacked"
  case "$archive" in
    *.zip) unzip -q "$archive" -d "$unpacked" ;;
    *) tar -xzf "$archive" -C "$unpacked" ;;
  esac
  local failed=0 entry path kind
  while IFS='|' read -r path kind; do
    entry="$unpacked/$name/$path"
    if [ ! -f "$entry" ]; then
      echo "$archive lacks $path" >&2
      failed=1
    elif ! file -b "$entry" | grep -Eq "$kind"; then
      echo "$archive: $path is $(file -b "$entry"), not $kind" >&2
      failed=1
    fi
  done < <(expected_files "$system")

  local root="$unpacked/$name" extra
  extra=$(cd "$root" && find . -type f \( -name '*.xml' -o -name '*.pdb' \) | sed 's|^\./||')
  if [ -n "$extra" ]; then
    echo "$archive ships build files: $extra" >&2
    failed=1
  fi
  case "$system" in
    linux-x64)
      check_icons "$root"/icons/*.png || failed=1
      # The README promises glibc 2.35; a newer symbol in the program or raylib would break that.
      local newest
      newest=$(objdump -T "$root/Brindlemark" "$root/libraylib.so" | grep -o 'GLIBC_[0-9.]*' | sort -uV | tail -1)
      if [ "$(printf '%s\n' "$newest" GLIBC_2.35 | sort -V | tail -1)" != GLIBC_2.35 ]; then
        echo "$archive needs $newest, newer than the glibc 2.35 the README names" >&2
        failed=1
      fi
      ;;
    osx-arm64)
      check_icons "$root/Brindlemark.app/Contents/Resources/Brindlemark.icns" || failed=1
      extra=$(cd "$root/Brindlemark.app/Contents/MacOS" && find . -mindepth 1 ! -name Brindlemark ! -name libraylib.dylib | sed 's|^\./||')
      if [ -n "$extra" ]; then
        echo "$archive: Contents/MacOS holds more than code: $extra" >&2
        failed=1
      fi
      ;;
    win-x64)
      # The version resource Windows shows (its other one belongs to the runtime inside).
      objcopy -O binary --only-section=.rsrc "$root/Brindlemark.exe" "$work/resources-$system"
      if ! strings -el "$work/resources-$system" | grep -A1 -x FileDescription | grep -qx Brindlemark; then
        echo "$archive: Brindlemark.exe's file description is not Brindlemark:" \
          "$(strings -el "$work/resources-$system" | grep -A1 -x FileDescription | grep -v -x -e FileDescription -e -- | paste -sd ,)" >&2
        failed=1
      fi
      ;;
  esac
  return $failed
}

paint_icons
for system in "${systems[@]}"; do
  name="Brindlemark-$version-$system"
  folder="$work/stage-$system/$name"
  mkdir -p "$folder"
  echo "Building $name ..."
  case "$system" in
    linux-x64) stage_linux "$folder" ;;
    win-x64) stage_windows "$folder" ;;
    osx-arm64) stage_macos "$folder" ;;
  esac
  write_texts "$system" "$folder"

  if [ "$system" = win-x64 ]; then
    archive="dist/$name.zip"
    rm -f "$archive"
    (cd "$work/stage-$system" && zip -q -r -X "$repo/$archive" "$name")
  else
    archive="dist/$name.tar.gz"
    tar -czf "$archive" -C "$work/stage-$system" --owner=0 --group=0 --numeric-owner "$name"
  fi
  check_archive "$system" "$archive" "$name"
  echo "  $archive ($(du -h "$archive" | cut -f1))"
done
