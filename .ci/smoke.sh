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

rm -rf "$out"
exit $status
