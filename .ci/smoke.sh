#!/usr/bin/env bash
# Window smoke test: a scripted five-second session under Xvfb must exit 0 with an empty
# error log and leave a PNG of the window's size with more than one colour.
set -uo pipefail
cd "$(dirname "$0")/.."

need=()
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
ldconfig -p | grep -q 'libGL.so.1' || need+=(libgl1)
ldconfig -p | grep -q 'libX11.so.6' || need+=(libx11-6)
command -v python3 >/dev/null || need+=(python3)
if [ ${#need[@]} -gt 0 ]; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq && apt-get install -y -qq "${need[@]}" >/dev/null || { echo "smoke: could not install ${need[*]}"; exit 1; }
fi

out=$(mktemp -d)
shot="$out/smoke.png"
data="$out/data"
run() {
  timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Desktop/bin/Release/net10.0/Wavebreak.Desktop.dll --data-dir "$data" "$@"
}

status=0
echo "smoke: widget scene, scripted"
run --scene ui --frames 300 --script .ci/smoke.script --screenshot "$shot"; code=$?
if [ $code -ne 0 ]; then echo "smoke: widget scene exited $code"; status=1
elif ! python3 .ci/check_png.py "$shot" 1280 720; then status=1; fi

echo "smoke: game scene"
run --frames 300; code=$?
if [ $code -ne 0 ]; then echo "smoke: game scene exited $code"; status=1; fi

# Campaign level 1 from the home page: the campaign card, the map's first level, then the fight
# by the keys' touch names (attack every 0.3 s, a skill every 1.5 s) with a tap on a pad half now
# and then to turn round. The last step clicks the win panel, which is an error unless it is shown.
echo "smoke: campaign level 1 from the home page to its win panel"
level1="$out/level1.script"
awk 'BEGIN {
  print "1.0 click Main/Canvas/Hub/Center/CampaignButton"
  print "2.0 click Main/Canvas/Hub/CampaignMap/Board/Levels/Level1/Button"
  split("Q W E R", skill, " ")
  for (i = 0; 6 + i * 0.3 < 57; i++) {
    t = 6 + i * 0.3
    printf "%.2f press A\n", t
    if (i % 5 == 2) printf "%.2f press %s\n", t + 0.15, skill[int(i / 5) % 4 + 1]
    if (i % 7 == 6) printf "%.2f click Main/Battle/HUD/Controls/%s\n", t + 0.2, (int(i / 7) % 2 == 0 ? "PadLeft" : "PadRight")
  }
  print "58.0 click Main/Results/CampaignUI/WinPanel"
}' > "$level1"
battle="$out/battle.png"
run --frames 3540 --script "$level1" --screenshot "$battle"; code=$?
if [ $code -ne 0 ]; then echo "smoke: campaign level 1 exited $code"; status=1
elif ! python3 .ci/check_png.py "$battle" 1280 720; then status=1; fi

rm -rf "$out"
exit $status
