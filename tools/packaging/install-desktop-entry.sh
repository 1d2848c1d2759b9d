#!/bin/sh
# Puts Frostline into the desktop's application menu, with its icon, pointing at this folder.
# --remove takes the entry and the icon away again.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/frostline.desktop" "$icons/frostline.png"
  echo "Frostline's menu entry is removed."
  exit 0
fi
mkdir -p "$apps" "$icons"
cp "$here/frostline.png" "$icons/frostline.png"
# Exec takes the path quoted, so a folder with spaces works: inside the quotes \ " ` $ are escaped, and the
# entry's own string escape doubles each backslash again; % is doubled for the field codes.
exec_path=$(printf '%s' "$here/frostline" | sed 's/\\/\\\\\\\\/g; s/["`$]/\\\\&/g; s/%/%%/g')
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    Icon=*) printf 'Icon=%s\n' "$icons/frostline.png" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/frostline.desktop" > "$apps/frostline.desktop.tmp"
chmod 644 "$apps/frostline.desktop.tmp"
mv "$apps/frostline.desktop.tmp" "$apps/frostline.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
echo "Frostline is in the application menu (entry: $apps/frostline.desktop)."
