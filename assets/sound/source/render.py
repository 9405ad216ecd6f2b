#!/usr/bin/env python3
"""Renders the scores in this folder to the Ogg files one folder up. Needs fluidsynth, sox and oggenc.

Usage: render.py [path of FluidR3_GM.sf2]

A score is a list of lines; bars are set apart by "|", and "#" at the start of a line is a remark:

    tempo 90                    crotchets a minute
    metre 4                     crotchets a bar
    ending loop | ring 2.5      fold the reverberation into the start, or let it ring for so many seconds
    peak -9                     level of the loudest sample, in dBFS
    voice NAME D5:1.5 C#5 r:2   notes and rests with their length in crotchets (1 when left out)
    play lute=NAME viol=NAME    the next strain: who plays which voice
"""
import random
import re
import struct
import subprocess
import sys
import tempfile
import wave
from array import array
from collections import namedtuple
from pathlib import Path

RATE = 44100
TICKS = 480
TAIL_BEATS = 8
PERCUSSION_CHANNEL = 9
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}

# "hold" is the part of its written length that a note sounds: plucked strings ring on, a recorder breathes.
Instrument = namedtuple("Instrument", "channel program velocity pan hold transpose")
INSTRUMENTS = {
    "recorder": Instrument(0, 74, 72, 72, 0.94, 0),
    "solo_lute": Instrument(1, 24, 98, 58, 1.0, -12),
    "lute": Instrument(2, 24, 70, 40, 1.5, 0),
    "bass_lute": Instrument(10, 24, 72, 60, 1.0, 0),
    "treble_viol": Instrument(3, 41, 72, 70, 0.98, 0),
    "alto_viol": Instrument(4, 41, 46, 88, 0.98, 0),
    "tenor_viol": Instrument(5, 42, 42, 48, 0.98, 0),
    "bass_viol": Instrument(6, 42, 52, 76, 0.97, 0),
    "drum": Instrument(7, 116, 48, 60, 1.0, 0),
    "block": Instrument(8, 115, 60, 64, 1.0, 0),
    "tambourine": Instrument(PERCUSSION_CHANNEL, 0, 38, 84, 1.0, 0),
}


def parse_note(word):
    name, _, length = word.partition(":")
    beats = float(length or 1)
    if name == "r":
        return None, beats
    letter, accidental, octave = re.fullmatch(r"([A-G])([#b]?)(\d)", name).groups()
    return 12 * (int(octave) + 1) + SEMITONES[letter] + {"#": 1, "b": -1, "": 0}[accidental], beats


class Score:
    def __init__(self, path):
        self.settings, self.voices, self.strains = {}, {}, []
        for line in path.read_text().splitlines():
            if not line.strip() or line.startswith("#"):
                continue
            keyword, rest = line.split(maxsplit=1)
            if keyword == "voice":
                self.add_bars(*rest.split(maxsplit=1))
            elif keyword == "play":
                self.strains.append([part.split("=") for part in rest.split()])
            else:
                self.settings[keyword] = rest
        self.beat_seconds = 60 / float(self.settings["tempo"])
        self.beats = sum(self.length_of(strain) for strain in self.strains)

    def add_bars(self, voice, text):
        for bar in text.split("|"):
            notes = [parse_note(word) for word in bar.split()]
            if sum(beats for _, beats in notes) != float(self.settings["metre"]):
                sys.exit(f"Voice {voice}: the bar '{bar.strip()}' does not fit the metre.")
            self.voices.setdefault(voice, []).extend(notes)

    def length_of(self, strain):
        return max(sum(beats for _, beats in self.voices[voice]) for _, voice in strain)


def perform(notes, instrument, start, chance):
    """Yields (beat, MIDI message), leaning on the strong beats and a little uneven, as a player is."""
    onsets, beat = [], start
    for pitch, beats in notes:
        if pitch is not None:
            onsets.append((beat, pitch + instrument.transpose, beats))
        beat += beats
    for index, (onset, pitch, beats) in enumerate(onsets):
        accent = 5 if onset % 2 == 0 else 0 if onset % 1 == 0 else -6
        struck_again = next((later for later, same, _ in onsets[index + 1:] if same == pitch), beat)
        velocity = instrument.velocity + accent + chance.randint(-3, 3)
        yield onset + chance.uniform(0, 0.015), bytes([0x90 | instrument.channel, pitch, velocity])
        yield min(onset + beats * instrument.hold, struck_again - 0.01), bytes([0x80 | instrument.channel, pitch, 0])


def variable_length(number):
    groups = [number & 0x7F]
    while number := number >> 7:
        groups.append(number & 0x7F | 0x80)
    return bytes(reversed(groups))


def to_midi(score):
    events = [(0, b"\xff\x51\x03" + round(score.beat_seconds * 1e6).to_bytes(3, "big"))]
    for instrument in INSTRUMENTS.values():
        events.append((0, bytes([0xC0 | instrument.channel, instrument.program])))
        events.append((0, bytes([0xB0 | instrument.channel, 10, instrument.pan])))
        events.append((0, bytes([0xB0 | instrument.channel, 91, 70])))
    chance, start = random.Random(1550), 0
    for strain in score.strains:
        for player, voice in strain:
            events.extend(perform(score.voices[voice], INSTRUMENTS[player], start, chance))
        start += score.length_of(strain)
    events.append((score.beats + TAIL_BEATS, b"\xff\x2f\x00"))
    track, now = b"", 0
    for beat, message in sorted(events, key=lambda event: event[0]):
        tick = round(beat * TICKS)
        track += variable_length(tick - now) + message
        now = tick
    return b"MThd" + struct.pack(">IHHH", 6, 0, 1, TICKS) + b"MTrk" + struct.pack(">I", len(track)) + track


def fold_tail(path, frames):
    """Cuts the recording to its written length and adds what rang beyond it to the start, where a repeat hears it."""
    with wave.open(str(path)) as recording:
        parameters = recording.getparams()
        samples = array("h", recording.readframes(parameters.nframes))
    length = frames * parameters.nchannels
    for index, sample in enumerate(samples[length:]):
        samples[index] += sample
    with wave.open(str(path), "wb") as recording:
        recording.setparams(parameters)
        recording.writeframes(samples[:length].tobytes())


def run(*command):
    subprocess.run([str(word) for word in command], check=True)


def render(path, sound_font, scratch):
    score = Score(path)
    midi, raw, finished = scratch / "score.mid", scratch / "raw.wav", scratch / "finished.wav"
    midi.write_bytes(to_midi(score))
    run("fluidsynth", "-niq", "-C0", "-g", 0.9, "-r", RATE, "-o", "synth.reverb.room-size=0.65", "-o", "synth.reverb.damp=0.4",
        "-F", raw, sound_font, midi)
    seconds = score.beats * score.beat_seconds
    effects = []
    if score.settings["ending"] == "loop":
        fold_tail(raw, round(seconds * RATE))
    else:
        ring = float(score.settings["ending"].split()[1])
        effects = ["fade", "h", 0, seconds + ring, ring]
    run("sox", "-R", raw, finished, *effects, "gain", "-n", score.settings["peak"])
    run("oggenc", "-Q", "-q", 4, "--serial", 1, "-o", path.parent.parent / f"{path.stem}.ogg", finished)


if __name__ == "__main__":
    font = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/sounds/sf2/FluidR3_GM.sf2"
    with tempfile.TemporaryDirectory() as folder:
        for source in sorted(Path(__file__).resolve().parent.glob("*.score")):
            render(source, font, Path(folder))
