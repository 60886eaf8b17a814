#!/usr/bin/env bash
# Makes the README's pictures (docs/pictures/LOCALE-NAME.png) with the window's own screenshots:
# the title hub, the push-up settings and workout, and the records calendar with a day opened,
# in English and Japanese, at 960 x 540. Each picture comes from a script run in the window on a
# data folder of its own (the calendar's from a few made-up records of May 2024), so reruns give
# the same pictures. Needs an X display; without one it runs itself under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1440x24" "$0" "$@"
fi

out=docs/pictures
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
dotnet build src/Lumeta -c Debug -v q -nologo >/dev/null
app=src/Lumeta/bin/Debug/net10.0/lumeta

# SCENE LOCALE NAME SCRIPT [extra options]: runs SCRIPT in the window and keeps its last frame as NAME.
shoot() {
  local scene=$1 locale=$2 name=$3 script=$4
  shift 4
  local data="$work/data-$locale-$name"
  mkdir -p "$data"
  if [ -d "$work/seed-$name" ]; then cp -r "$work/seed-$name/." "$data/"; fi
  printf '%b' "$script" > "$work/$name.script"
  "$app" --scene "$scene" --locale "$locale" --window-size 960x540 --data-dir "$data" \
    --script "$work/$name.script" --screenshot "$out/$locale-$name.png" "$@" >/dev/null
  echo "$out/$locale-$name.png"
}

mkdir -p "$work/seed-records/Data"
cat > "$work/seed-records/Data/file_data.json" <<'RECORDS'
{"Disp":true,"Date":"2024/5/2","Time":"07:10","Genre":1,"Level":1,"Mode":0,"Parts":0,"Weight":0,"Numbers":[5,5,5],"BreakTime":60,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/3","Time":"18:40","Genre":0,"Level":1,"Mode":0,"Parts":2,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/6","Time":"07:05","Genre":1,"Level":1,"Mode":0,"Parts":0,"Weight":0,"Numbers":[5,5,5],"BreakTime":60,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/8","Time":"19:20","Genre":2,"Level":1,"Mode":0,"Parts":1,"Weight":2,"Numbers":[8,8,8],"BreakTime":1,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/9","Time":"07:00","Genre":1,"Level":2,"Mode":0,"Parts":0,"Weight":0,"Numbers":[8,8,6],"BreakTime":60,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/9","Time":"20:15","Genre":0,"Level":2,"Mode":0,"Parts":2,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/13","Time":"07:15","Genre":1,"Level":2,"Mode":1,"Parts":1,"Weight":0,"Numbers":[10,10,10],"BreakTime":30,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/15","Time":"18:55","Genre":2,"Level":2,"Mode":1,"Parts":2,"Weight":2,"Numbers":[10,10,10],"BreakTime":1,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/16","Time":"07:05","Genre":0,"Level":2,"Mode":0,"Parts":2,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/17","Time":"07:20","Genre":1,"Level":2,"Mode":0,"Parts":0,"Weight":0,"Numbers":[8,8,8],"BreakTime":60,"KneePad":0,"Depth":0}
{"Disp":true,"Date":"2024/5/17","Time":"19:45","Genre":2,"Level":2,"Mode":0,"Parts":1,"Weight":2,"Numbers":[10,10,8],"BreakTime":1,"KneePad":0,"Depth":0}
RECORDS

for locale in en ja; do
  # The title hub once the terms of use are agreed to.
  shoot Title "$locale" title 'frames 5\ntap closeLicence\nframes 40\n'
  shoot PushUpTraining "$locale" pushup-settings 'frames 30\n'
  # The workout in its second push-up, on the "two" beat (tutorial off).
  shoot PushUpTraining "$locale" pushup-workout \
    'frames 30\ntap EnableTutoria//DisableButton\ntap goScene\nuntil voice PushUp_18 30\nuntil voice PushUp_17 5\nwait 0.4\n'
  shoot Record "$locale" records 'frames 30\ntap "2024/5/17"\nframes 30\n' --now 2024-05-20T19:00:00
done
