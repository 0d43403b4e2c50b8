#!/bin/sh
# Takes the pictures of the camera views in this folder: the automatic driver parks car 1 in level 6 (by day) and
# level 25 (by night), both reversed into, and the game's screenshot is taken halfway along the reverse into the
# spot and again as the car comes to rest in it; each picture is shrunk to 640x360.
# Needs xvfb-run and ImageMagick; run from the repository's root. JOBS windows are open at once (default 3).
set -e
here=docs/views
tool=tools/Curbside.LevelTool/bin/Release/net10.0/Curbside.LevelTool
jobs=${JOBS:-3}
dotnet build -c Release tools/Curbside.LevelTool >/dev/null
shots=$(mktemp -d)

shoot() { # NAME LEVEL VIEW MOMENT DISPLAY
  if xvfb-run -a -n "$5" -s "-screen 0 1280x720x24" "$tool" watch "$2" --car 1 --view "$3" --at "$4" --screenshot "$shots/$1.png" >"$shots/$1.log" 2>&1; then
    convert "$shots/$1.png" -resize 640x360 "$here/$1.png" && echo "$1"
  else
    echo "no picture of $1:" && cat "$shots/$1.log"
  fi
}

n=0
for time in day:6 night:25; do
  for view in chase:0 high:1 free:2 cockpit:3 top:4; do
    for moment in reversing in-spot; do
      shoot "${time%%:*}-${view%%:*}-$moment" "${time#*:}" "${view#*:}" "$moment" $((170 + 4 * (n % jobs))) &
      n=$((n + 1))
      [ $((n % jobs)) -eq 0 ] && wait
    done
  done
done
wait
rm -rf "$shots"
