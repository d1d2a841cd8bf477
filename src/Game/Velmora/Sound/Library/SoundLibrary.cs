using System.Collections.Concurrent;
using Engine;

namespace Velmora.Sound
{
    /// <summary>
    /// The game's sounds, synthesised in code: a clip for every <see cref="SoundType"/> and a looping tune for
    /// every <see cref="MusicType"/>, registered as named assets ("Sounds/ButtonClick", "Music/Theme_0") so that
    /// the sound configuration can name them. Each clip is synthesised when it is first played and then kept,
    /// so that sounds nobody plays are never made; the sound service registers them before it first reads its
    /// configuration.
    /// </summary>
    public static class SoundLibrary
    {
        private static AudioClip[]? clips;

        public static string ClipName(SoundType type) => "Sounds/" + type;

        public static string ClipName(MusicType type) => "Music/" + type;

        /// <summary>Registers every clip, each to be synthesised on first need (the same clips every time).</summary>
        public static void RegisterAll()
        {
            clips ??= Deferred();
            foreach (var clip in clips) Assets.Register(clip.Name, clip);
        }

        /// <summary>Every clip in kind order and then the tracks, none synthesised yet.</summary>
        private static AudioClip[] Deferred()
        {
            var sounds = Enum.GetValues<SoundType>();
            var music = Enum.GetValues<MusicType>();
            var made = new AudioClip[sounds.Length + music.Length];
            for (int i = 0; i < sounds.Length; i++)
            {
                var type = sounds[i];
                made[i] = new AudioClip(ClipName(type), () => SamplesOf(Build(type)), SoundShapes.SampleRate);
            }
            for (int i = 0; i < music.Length; i++)
            {
                var type = music[i];
                made[sounds.Length + i] = new AudioClip(ClipName(type), () => SamplesOf(Build(type)), SoundShapes.SampleRate);
            }
            return made;
        }

        private static float[] SamplesOf(AudioClip built) => built.SampleRate == SoundShapes.SampleRate
            ? built.Samples
            : throw new InvalidOperationException($"The sound {built.Name} was made at {built.SampleRate} Hz, not {SoundShapes.SampleRate} Hz");

        /// <summary>
        /// Builds every clip afresh, the effects in kind order and then the tracks. The recipes are
        /// independent and deterministic, so they are built side by side (the long tracks first, one recipe
        /// at a time per worker) and always give the same samples.
        /// </summary>
        public static AudioClip[] Synthesise()
        {
            var sounds = Enum.GetValues<SoundType>();
            var music = Enum.GetValues<MusicType>();
            var built = new AudioClip[sounds.Length + music.Length];
            var order = new int[built.Length];
            for (int i = 0; i < order.Length; i++) order[i] = (sounds.Length + i) % order.Length;
            Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
                i => built[i] = i < sounds.Length ? Build(sounds[i]) : Build(music[i - sounds.Length]));
            return built;
        }

        public static AudioClip Build(SoundType type) => (Recipe(type) ?? Missing(type.ToString())).ToClip(ClipName(type));

        public static AudioClip Build(MusicType type)
        {
            var score = Themes.Score(type);
            return (score != null ? ThemeComposer.Render(score) : Missing(type.ToString())).ToClip(ClipName(type));
        }

        private static SynthTrack? Recipe(SoundType type) => type switch
        {
            SoundType.ButtonClick => InterfaceSounds.ButtonClick(),
            SoundType.ButtonClickWet => InterfaceSounds.ButtonClickWet(),
            SoundType.StreetSound => WorldSounds.StreetSound(),
            SoundType.ClickLaptop => InterfaceSounds.ClickLaptop(),
            SoundType.Oshibka => InterfaceSounds.Oshibka(),
            SoundType.Oplata_korsini => InterfaceSounds.OplataKorsini(),
            SoundType.Dostavka => WorldSounds.Dostavka(),
            SoundType.Gotovka => KitchenSounds.Gotovka(),
            SoundType.snd_pickup_item_v1 => KitchenSounds.PickupItem(),
            SoundType.snd_pickup_item_v4 => KitchenSounds.ThrowItem(),
            SoundType.Jarim_myaso => KitchenSounds.JarimMyaso(),
            SoundType.friturnitsa => KitchenSounds.Friturnitsa(),
            SoundType.timer_bell_m1tycbno => KitchenSounds.TimerBell(),
            SoundType.water_pour_liquid_into_styrofoam_cup_coffee_zy_fi2nu => KitchenSounds.PourIntoCup(),
            SoundType.coffee_bean_bag_1 => KitchenSounds.CoffeeBeanBag(),
            SoundType.level_up => InterfaceSounds.LevelUp(),
            SoundType.Step_0 => WorldSounds.Step(0),
            SoundType.Cash_Register_2 => KitchenSounds.CashRegister(),
            SoundType.BeepSound => InterfaceSounds.BeepSound(),
            SoundType.Bumajka => InterfaceSounds.Bumajka(),
            SoundType.Coins_1 => InterfaceSounds.Coins1(),
            SoundType.Step_1 => WorldSounds.Step(1),
            SoundType.Step_2 => WorldSounds.Step(2),
            SoundType.Step_3 => WorldSounds.Step(3),
            SoundType.WheelTick => InterfaceSounds.WheelTick(),
            SoundType.DailyReward => InterfaceSounds.DailyReward(),
            _ => null,
        };

        /// <summary>A short silence in place of a sound that has no recipe.</summary>
        private static SynthTrack Missing(string name)
        {
            DevLog.Error($"No recipe for the sound {name}: it is silent");
            return new SynthTrack(SoundShapes.SampleRate).PadTo(0.05f);
        }
    }
}
