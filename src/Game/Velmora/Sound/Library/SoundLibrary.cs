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
            // The same clips for every engine of the process: engines on other threads may ask at once.
            foreach (var clip in LazyInitializer.EnsureInitialized(ref clips, Deferred)) Assets.Register(clip.Name, clip);
        }

        /// <summary>A new clip of every kind in kind order and then of every track, none synthesised yet.</summary>
        internal static AudioClip[] Deferred()
        {
            var clips = new List<AudioClip>();
            foreach (var type in Enum.GetValues<SoundType>()) clips.Add(Deferred(ClipName(type), () => Build(type)));
            foreach (var type in Enum.GetValues<MusicType>()) clips.Add(Deferred(ClipName(type), () => Build(type)));
            return clips.ToArray();
        }

        /// <summary>The clip that <paramref name="build"/> makes when it is first needed; every recipe is made at <see cref="SoundShapes.SampleRate"/>.</summary>
        private static AudioClip Deferred(string name, Func<AudioClip> build) => new(name, () =>
        {
            var built = build();
            return built.SampleRate == SoundShapes.SampleRate
                ? built.Samples
                : throw new InvalidOperationException($"The sound {name} was made at {built.SampleRate} Hz, not {SoundShapes.SampleRate} Hz");
        }, SoundShapes.SampleRate);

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
