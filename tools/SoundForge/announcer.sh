#!/usr/bin/env bash
# Records the announcer's words with espeak-ng and turns them into a deep, big-arena voice with sox:
# slowed and pitched down, doubled an octave below for weight, pushed forward with EQ, drive and
# compression, then put in a hall, and written as Ogg Vorbis. Usage: announcer.sh [assets/sounds]
set -euo pipefail

out="${1:-assets/sounds}/sfx"
mkdir -p "$out"

missing=()
command -v espeak-ng >/dev/null || missing+=(espeak-ng)
command -v sox >/dev/null || missing+=(sox)
command -v oggenc >/dev/null || missing+=(vorbis-tools)
if ((${#missing[@]})); then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# word  text  speed(wpm)  espeak-pitch(0-99)  shift(cents)
speak() {
    local word=$1 text=$2 speed=$3 pitch=$4 shift=$5
    espeak-ng -v en-us+m3 -s "$speed" -p "$pitch" -a 90 -w "$work/raw.wav" "$text"
    # 44.1 kHz, silence trimmed at both ends.
    sox -R "$work/raw.wav" -r 44100 "$work/voice.wav" \
        silence 1 0.005 0.5% reverse silence 1 0.005 0.5% reverse
    sox -R "$work/voice.wav" "$work/main.wav" pitch "$shift"
    sox -R "$work/voice.wav" "$work/sub.wav" pitch "$((shift - 1200))" vol 0.35
    sox -R -m "$work/main.wav" "$work/sub.wav" "$work/mix.wav"
    sox -R "$work/mix.wav" "$work/shaped.wav" \
        highpass 70 \
        equalizer 160 1q +4 equalizer 2800 1.2q +4 equalizer 600 1q -2 \
        overdrive 5 20 \
        compand 0.002,0.12 6:-60,-60,-36,-18,-12,-7,0,-3 -3 -90 0.01 \
        pad 0.01 1.2 \
        reverb 45 45 90 100 30 -3 \
        highpass 30 \
        reverse silence 1 0.01 -58d reverse
    # Lengths are known again only in a fresh pass: fade both ends, then peak at -1 dBFS.
    sox -R "$work/shaped.wav" -b 16 "$work/${word}.wav" fade q 0.003 -0 0.25 norm -1
    # The settings and the fixed serial number of SoundForge's files (Dsp/Ogg.cs).
    oggenc -Q -q 5 --serial 1 -o "$out/${word}_1.ogg" "$work/${word}.wav"
}

speak One "One!" 120 28 -300
speak Two "Two!" 120 28 -300
speak Fight "Fight!" 105 32 -350
speak Victory "Victory!" 110 30 -300

for word in One Two Fight Victory; do
    file="$work/${word}.wav"
    printf '%-10s %s s, %s\n' "$word" "$(soxi -D "$file")" "$(sox "$file" -n stats 2>&1 | grep -E 'Pk lev dB|DC offset' | tr -s ' ' | paste -sd ' ')"
done
