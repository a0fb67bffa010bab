#!/usr/bin/env bash
# Restores, builds and runs every test project; the window tests run under Xvfb, with a PulseAudio daemon of the
# run's own whose only sink is a null sink (the sound tests record what the game plays into it).
# Installs what the window tests need (Xvfb, Mesa's software OpenGL, fonts, PulseAudio) with apt where it is missing and possible.
set -uo pipefail
cd "$(dirname "$0")/.."

missing=()
command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
command -v xauth >/dev/null 2>&1 || missing+=(xauth)
command -v fc-match >/dev/null 2>&1 || missing+=(fontconfig)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || missing+=(libgl1-mesa-dri)
# The window's native library loads OpenGL and the X client libraries at run time.
libs=$( (/sbin/ldconfig -p || ldconfig -p) 2>/dev/null)
for pair in libGL.so.1:libgl1 libGLX_mesa.so.0:libglx-mesa0 libX11.so.6:libx11-6 libXrandr.so.2:libxrandr2 \
  libXi.so.6:libxi6 libXcursor.so.1:libxcursor1 libXinerama.so.1:libxinerama1 libXext.so.6:libxext6 libXrender.so.1:libxrender1; do
  [[ $libs == *"${pair%%:*}"* ]] || missing+=("${pair##*:}")
done
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || missing+=(fonts-dejavu-core)
ls /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc >/dev/null 2>&1 || missing+=(fonts-noto-cjk)
sound=()
command -v pulseaudio >/dev/null 2>&1 || sound+=(pulseaudio)
command -v parec >/dev/null 2>&1 && command -v pactl >/dev/null 2>&1 || sound+=(pulseaudio-utils)
if [ ${#missing[@]} -gt 0 ] || [ ${#sound[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && sudo_cmd="sudo -n"
  if [ "$(id -u)" -eq 0 ] || [ -n "$sudo_cmd" ]; then
    echo "installing: ${missing[*]} ${sound[*]}"
    $sudo_cmd apt-get update -qq >/dev/null 2>&1 || true
    if [ ${#missing[@]} -gt 0 ]; then
      DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1 \
        || echo "warning: could not install ${missing[*]}; the window tests may fail"
    fi
    if [ ${#sound[@]} -gt 0 ]; then
      DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${sound[@]}" >/dev/null 2>&1 \
        || echo "warning: could not install ${sound[*]}; the sound tests will fail"
    fi
  else
    echo "warning: missing ${missing[*]} ${sound[*]} and no permission to install them; the window and sound tests may fail"
  fi
fi

dotnet build Game.slnx -c Release -nologo -v quiet -clp:ErrorsOnly || { echo "build failed"; exit 1; }

# The run's own sound server, on a socket of its own so parallel runs never meet: the game's audio device plays
# into its null sink through PULSE_SERVER; TEST_SOUND_SERVER tells the sound tests it was meant to run (or why not).
sound_dir=$(mktemp -d)
export PULSE_RUNTIME_PATH="$sound_dir" PULSE_STATE_PATH="$sound_dir/state" PULSE_SERVER="unix:$sound_dir/native"
if ! command -v pulseaudio >/dev/null 2>&1 || ! command -v pactl >/dev/null 2>&1; then
  export TEST_SOUND_SERVER="unavailable: pulseaudio or pactl is not installed"
elif pulseaudio --daemonize=yes -n --exit-idle-time=-1 --use-pid-file=yes --log-target="file:$sound_dir/log" \
    -L "module-native-protocol-unix socket=$sound_dir/native auth-anonymous=1" -L "module-null-sink sink_name=test_null" \
    && for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done && pactl set-default-sink test_null; then
  export TEST_SOUND_SERVER="$PULSE_SERVER"
else
  export TEST_SOUND_SERVER="unavailable: pulseaudio did not start ($(tail -1 "$sound_dir/log" 2>/dev/null))"
  echo "warning: the sound server did not start; the sound tests will fail"
fi
stop_sound() {
  [ -f "$sound_dir/pid" ] && kill "$(cat "$sound_dir/pid")" 2>/dev/null
  rm -rf "$sound_dir"
}
trap stop_sound EXIT

log=$(mktemp)
export LIBGL_ALWAYS_SOFTWARE=1
runner=()
[ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1 && runner=(xvfb-run -a -s "-screen 0 1280x1024x24")
"${runner[@]}" dotnet test Game.slnx -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "Tests: $passed passed, $failed failed, $skipped skipped"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then exit 1; fi
