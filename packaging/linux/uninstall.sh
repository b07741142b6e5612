#!/bin/sh
# Removes what install.sh put in place: the game's folder, then the files it listed and the folders it made for them
# (while they are empty). The player's data folder (progress, settings, replays) stays, as do screenshots.
set -eu
lib=$HOME/.local/lib/knucklelane
manifest=$lib/installed-files.txt
if [ ! -f "$manifest" ]; then
  echo "KnuckleLane is not installed in $lib" >&2
  exit 1
fi
listed=$(cat "$manifest")
rm -rf "$lib"
printf '%s\n' "$listed" | while IFS= read -r path; do
  case "$path" in
    */) rmdir "$path" 2>/dev/null || true ;;
    ?*) rm -f "$path" ;;
  esac
done
echo "KnuckleLane is removed; its data folder (progress and settings) is kept"
