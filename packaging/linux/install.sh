#!/bin/sh
# Installs KnuckleLane for this user: the game under ~/.local/lib/knucklelane, a launcher in ~/.local/bin, the
# desktop entry and the icons under $XDG_DATA_HOME (~/.local/share). Every file and folder it makes outside the game's
# folder is listed in the game's folder, so uninstall.sh removes exactly those. The player's data folder is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data_home" in /*) ;; *) data_home=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/knucklelane
launcher=$HOME/.local/bin/knucklelane
entry=$data_home/applications/knucklelane.desktop
manifest=$lib/installed-files.txt

if [ -f "$manifest" ]; then "$lib/uninstall.sh" >/dev/null; fi
made=""
# makes a folder and those above it that are missing, noting each one made (outermost first)
folder() {
  [ -d "$1" ] && return 0
  folder "$(dirname "$1")"
  mkdir "$1"
  made="$made$1/
"
}
folder "$lib"
# the game's own files, without the icons and the desktop entry, which go where desktops look for them
(cd "$here" && tar cf - --exclude=./icons --exclude=./knucklelane.desktop --exclude=./install.sh .) | (cd "$lib" && tar xf -)

placed=""
folder "$(dirname "$launcher")"
printf '#!/bin/sh\nexec "%s/KnuckleLane" "$@"\n' "$lib" > "$launcher"
chmod 755 "$launcher"
placed="$placed$launcher
"
folder "$(dirname "$entry")"
sed "s|^Exec=.*|Exec=\"$launcher\"|" "$here/knucklelane.desktop" > "$entry"
placed="$placed$entry
"
for size in "$here"/icons/*; do
  icon=$data_home/icons/hicolor/$(basename "$size")/apps/knucklelane.png
  folder "$(dirname "$icon")"
  cp "$size/knucklelane.png" "$icon"
  placed="$placed$icon
"
done
# files first, then the folders made for them, innermost first; the game's own folder goes as a whole
printf '%s%s' "$placed" "$(printf '%s' "$made" | grep -v "^$lib/$" | sed -n '1!G;h;$p')
" | grep -v '^$' > "$manifest"

echo "KnuckleLane is installed: start it from the desktop's games, or run $launcher"
case ":$PATH:" in *":$(dirname "$launcher"):"*) ;; *) echo "($(dirname "$launcher") is not on your PATH; the full path above always works)" ;; esac
echo "To remove it: $lib/uninstall.sh"
