/*
 * Builds the sound page: a grid of effect buttons, two buttons for music loops and the two volume
 * switches. The audio scenes are loaded first, but the button handlers look up SoundBase.Instance
 * or MusicBase.Instance at each tap, so building the page does not depend on the players being
 * there. The switches take their first state from Prefs and write each change back under the same
 * keys.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Game.Kit;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>
/// A showcase page that loads the sound and music players and plays the synthesised effects and
/// music loops, with the "Sound" and "Music" switches the settings have.
/// </summary>
public static class SoundPage
{
    public static void Build(Transform content)
    {
        AudioScenes.Load();
        var page = Page(content, "Sound");
        Effects(Card(page, "Sound effects", 820));
        Music(Card(page, "Music", 270));
        Settings(Card(page, "Settings", 200));
    }

    static void Effects(RectTransform body)
    {
        // Three cells of 300 with two gaps of 18 make 936, the width of a card's body. The 18
        // effects fill six rows, 666 tall, within the 692 that a card of 820 leaves.
        var grid = ThreeColumns(body, "Effects", new Vector2(300, 96), 18, TextAnchor.UpperCenter);
        // Both counters are captured by the lambdas below and live on between taps, so each tap on
        // "Match" or "Star" plays the next clip of its series.
        int combo = 0, star = 0;
        (string label, Func<SoundBase, AudioClip?> clip)[] effects =
        [
            ("Tap", s => s.click), ("Swap", s => Pick(s.swish, Bistro.Engine.Services.Random.Range(0, 3))), ("Match", s => Pick(s.comboSnds, combo++)),
            ("Striped", s => s.strippedExplosion), ("Bomb", s => s.destroyExplosive), ("TNT", s => s.destroyTNT),
            ("Firecracker", s => s.destroyFirecracker), ("Rainbow", s => s.boostRainbow), ("Big combo", s => s.CmbExplosiveExplosive),
            ("Coin", s => s.coinCollected), ("Star", s => Pick(s.star, star++)), ("Goal", s => s.targetCompleted),
            ("Popup", s => s.popupOpen), ("Win", s => s.levelCompleted), ("Lose", s => Pick(s.gameOver, 0)),
            ("Truck", s => s.truckHonk), ("Gift", s => s.giftBoxOpen), ("Fireworks", s => s.fireWorks),
        ];
        foreach (var (label, clip) in effects)
        {
            var button = DefaultControls.CreateButton(grid.transform, label);
            button.onClick.AddListener(() =>
            {
                // The clip is read from the player at the tap; without a player the tap does
                // nothing.
                if (SoundBase.Instance is { } sound) SoundBase.PlayOneShot(clip(sound));
            });
        }
    }

    /// <summary>
    /// Wraps round at the end of the array: index 7 of 5 clips gives clip 2. An empty array gives
    /// null instead of a division by zero; the index must not be negative.
    /// </summary>
    static AudioClip? Pick(AudioClip[] clips, int index) => clips.Length == 0 ? null : clips[index % clips.Length];

    static void Music(RectTransform body)
    {
        var column = Column(body, 20);
        column.childForceExpandHeight = false;
        Fill(column);
        var row = Sized(Row(column.transform, 24, "Tracks"), height: 96);
        Sized(DefaultControls.CreateButton(row.transform, "Home loop"), width: 300).onClick.AddListener(() =>
        {
            if (MusicBase.Instance is { } music) music.Play(music.ExternalBg);
        });
        Sized(DefaultControls.CreateButton(row.transform, "Level loop"), width: 300).onClick.AddListener(() =>
        {
            // The length is part of the pattern, so the first track is read only when there is
            // one.
            if (MusicBase.Instance is { music.Length: > 0 } music) music.Play(music.music[0]);
        });
        var status = Sized(Label(column.transform, "", SmallSize, color: Hint), height: 44);
        status.gameObject.AddComponent<MusicStatus>().label = status;
    }

    static void Settings(RectTransform body)
    {
        var row = Row(body, 40, "Switches");
        Fill(row);
        var sound = DefaultControls.CreateToggle(row.transform, "Sound");
        // A key never saved counts as 1, so the switch starts on. The state is set before the
        // listener is attached and therefore is not written back.
        sound.isOn = Prefs.GetFloat(SoundBase.SoundKey, 1f) > 0;
        sound.onValueChanged.AddListener(on =>
        {
            SoundBase.Volume = on ? 1f : 0f;
            Prefs.SetFloat(SoundBase.SoundKey, SoundBase.Volume);
        });
        var music = DefaultControls.CreateToggle(row.transform, "Music");
        music.isOn = Prefs.GetFloat(MusicBase.MusicKey, 1f) > 0;
        music.onValueChanged.AddListener(on =>
        {
            // Volume and preference change only together: without a player that has an audio
            // source, neither is touched.
            if (MusicBase.Instance is not { audioSource: { } source } player) return;
            // On means the player's own maximum, not 1. That volume is what gets saved, and the
            // switch reads any value above 0 as on.
            source.volume = on ? player.MaxVolume : 0f;
            Prefs.SetFloat(MusicBase.MusicKey, source.volume);
        });
    }
}
