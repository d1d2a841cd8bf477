/*
 * Runs the game's executable with command-line options and judges it from outside, by its exit
 * status, its error stream and the files it leaves: screenshots, logs, preferences and recorded
 * draw lists. A typical test picks paths in its own scratch folder, lets GameProcess run the game
 * to its end, checks the exit code with the error text as the failure message, and only then
 * parses what was left. Frame limits and benchmark lengths make the runs end without outside
 * input. The patterns and phrases matched here repeat the game's own log wording, so the two must
 * change together.
 */
namespace Game.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly ScratchFolder scratch = new("window-tests");

    public void Dispose() => scratch.Dispose();

    [DisplayFact]
    public void The_game_draws_a_lit_room_and_saves_the_last_frame_before_it_quits()
    {
        // The test never creates the "shots" folder, so the game has to make it when it saves the
        // picture.
        string shot = Path.Combine(scratch.Path, "shots", "room.png");
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), "--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("frame stats:", run.Errors);
        var startup = System.Text.RegularExpressions.Regex.Match(run.Errors, @"start-up: the first 3 frames shown (\d+), (\d+), (\d+) ms after the process started");
        Assert.True(startup.Success, run.Errors);
        // Group 0 is the whole match, so it is skipped to leave the three times.
        var shown = startup.Groups.Values.Skip(1).Select(g => int.Parse(g.Value)).ToArray();
        // The times count from one starting point, so they may be equal but must not fall: 400,
        // 416, 416 passes and 416, 400, 433 fails.
        Assert.True(shown[0] > 0 && shown[0] <= shown[1] && shown[1] <= shown[2], startup.Value);
        Assert.True(File.Exists(shot), "no screenshot");

        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A real picture: many colours, spread over the whole frame, not one flat fill.
        var colours = new HashSet<int>();
        // Running sums of brightness and its square give mean and deviation in one pass. Every
        // fourth pixel both ways makes 320 x 180 = 57,600 samples of a 1280 x 720 frame.
        double sum = 0, sumSq = 0;
        int n = 0;
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
            {
                var (r, g, b) = png[x, y];
                // The three bytes are packed into separate bits of one integer, so two pixels
                // share an entry only when their colours are identical.
                colours.Add(r << 16 | g << 8 | b);
                // The weights add up to 1, which keeps brightness within 0 to 255 like the
                // channels.
                double l = 0.299 * r + 0.587 * g + 0.114 * b;
                sum += l;
                sumSq += l * l;
                n++;
            }
        // The deviation is the root of the mean square less the squared mean. A flat frame gives
        // about 0; half black and half white gives 127.5.
        double mean = sum / n, deviation = Math.Sqrt(sumSq / n - mean * mean);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        Assert.True(deviation > 20, $"brightness deviation {deviation:0.0}: the frame is nearly flat");
        Assert.InRange(mean, 40, 230);
    }

    [DisplayFact]
    public void With_a_sound_device_the_game_plays_its_music_through_it_into_play_and_quits_cleanly()
    {
        // A home whose sound configuration sends the default device to a sink that discards everything.
        string home = Path.Combine(scratch.Path, "home");
        Directory.CreateDirectory(home);
        // ALSA reads this file from the home folder, which is why the run below gets its own HOME.
        // The "!" replaces the default device's definition instead of adding to it.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        using var game = GameProcess.Start(Path.Combine(scratch.Path, "data"), new Dictionary<string, string?> { ["HOME"] = home }, null,
            "--frames", "240", "--autoplay");
        var run = game.Wait();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // Returning here passes the test, but the clean exit has already been checked.
        if (run.Errors.Contains("No audio device is ready", StringComparison.Ordinal)) return; // no sound library on this machine
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.Contains("frame stats:", run.Errors);
    }

    [DisplayFact]
    public void Autoplay_presses_play_and_accepts_the_welcome_so_the_run_ends_in_the_restaurant()
    {
        string shot = Path.Combine(scratch.Path, "play.png");
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), "--frames", "200", "--screenshot", shot, "--autoplay");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot");
        // Play started a session, and the welcome step is stored as done.
        Assert.Contains("StartSession", File.ReadAllText(Path.Combine(scratch.Path, "data", "analytics.log")));
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(scratch.Path, "data", "prefs.json")));
        // The tutorial state is JSON stored as a string inside the preferences JSON, so it needs a
        // second parse.
        using var tutorial = System.Text.Json.JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("Tutorial").GetString()!);
        var completed = tutorial.RootElement.GetProperty("completedTutorials").EnumerateArray().Select(e => e.GetInt32());
        Assert.Contains((int)TutorialType.Congratulations, completed);
    }

    [DisplayFact]
    public void Every_item_icon_is_painted_by_the_window_at_start_and_the_store_page_shows_them()
    {
        string shot = Path.Combine(scratch.Path, "store.png");
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), "--frames", "150", "--screenshot", shot, "--shop");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var line = System.Text.RegularExpressions.Regex.Match(run.Errors, @"model icons: (\d+) drawn in (\d+) ms");
        Assert.True(line.Success, run.Errors);
        // The expected number comes from the enum, so a new ItemType value without a painted icon
        // fails here.
        Assert.Equal(Enum.GetValues<ItemType>().Length, int.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain("could not be painted", run.Output + run.Errors);
        // The store page is up and its first cards show the models: a red tomato and a yellow cheese,
        // where the restaurant behind it shows no yellow at all.
        var png = PngImage.Read(shot);
        // The ranges are fractions of the frame's width, one per card. At 1280 pixels wide, 0.28
        // to 0.42 covers columns 358 to 536, and 500 matches are about 2.4 % of the 20,585 pixels
        // counted.
        Assert.True(Count(png, 0.28, 0.42, px => px.R > 150 && px.G < 50 && px.B < 50) > 500, "no red tomato on its card");
        Assert.True(Count(png, 0.07, 0.21, px => px.R > 170 && px.G > 140 && px.B < 80) > 500, "no yellow cheese on its card");
    }

    [DisplayFact]
    public void A_benchmark_of_the_menu_draws_no_world_under_its_opaque_backdrop_and_records_its_frame()
    {
        string list = Path.Combine(scratch.Path, "menu.drawlist");
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), "--bench", "5", "--record", list);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("frame stats: 5 frames after a 30-frame warm-up", run.Errors);
        // Zero submitted meshes shows the world was skipped, not merely hidden. The recorded frame
        // must agree: no draw operation, yet a stored picture of the screen UI.
        Assert.Contains("submitted 0 meshes and 0 triangles per frame", run.Errors);
        var frame = Engine.Desktop.DrawList.Read(list);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.DoesNotContain(frame.Ops, op => op.Kind == Engine.Desktop.DrawList.OpKind.Draw);
        Assert.NotNull(frame.ScreenUiPixels);
    }

    [DisplayFact]
    public void A_benchmark_of_play_at_a_camera_pose_submits_the_world_and_records_every_mesh_it_draws()
    {
        string list = Path.Combine(scratch.Path, "counter.drawlist");
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), "--bench", "5", "--record", list, "--camera", "1.2,0,10.3,180,12");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var submitted = System.Text.RegularExpressions.Regex.Match(run.Errors, @"submitted ([\d.]+) meshes and ([\d.]+) triangles per frame");
        Assert.True(submitted.Success, run.Errors);
        // The figure is a per-frame average and may have a fraction, so it is parsed with the
        // invariant culture; a machine set to decimal commas could misread the point.
        Assert.True(double.Parse(submitted.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 10, submitted.Value);
        var frame = Engine.Desktop.DrawList.Read(list);
        var draws = frame.Ops.Where(op => op.Kind == Engine.Desktop.DrawList.OpKind.Draw).ToList();
        // Without this check an empty list would satisfy the Assert.All below.
        Assert.NotEmpty(draws);
        // Draws refer to meshes by id, so the recording must hold every mesh it mentions to be
        // complete in itself.
        Assert.All(draws, d => Assert.Contains(frame.Meshes, m => m.Id == d.Mesh));
        Assert.Contains(frame.Ops, op => op.Kind == Engine.Desktop.DrawList.OpKind.Present);
        Assert.All(frame.Programs, code => Assert.StartsWith("#version 330", code.Fragment));
        // Program is an index into the Programs list, and the range is checked for operations of
        // every kind, not just draws.
        Assert.All(frame.Ops, op => Assert.InRange(op.Program, 0, frame.Programs.Count - 1));
    }

    [DisplayFact]
    public void Under_the_store_page_only_what_shows_around_it_is_drawn()
    {
        // Checks the exit code before reading the average, so a failed run is reported with its
        // error text and not as a wrong number.
        static double Meshes(GameProcess.Result run)
        {
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            var submitted = System.Text.RegularExpressions.Regex.Match(run.Errors, @"submitted ([\d.]+) meshes and");
            Assert.True(submitted.Success, run.Errors);
            return double.Parse(submitted.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        // The same spot, once walking and once with the store page over it (its monitor leaves a band above
        // and thin edges around it).
        double play = Meshes(GameProcess.Run(Path.Combine(scratch.Path, "play"), "--bench", "3", "--autoplay"));
        // The two runs use separate data folders, so nothing the first one saves can change where
        // the second one starts.
        double store = Meshes(GameProcess.Run(Path.Combine(scratch.Path, "store"), "--bench", "3", "--shop"));
        // The lower bound demands that something still shows around the page, the upper one that
        // at least a quarter is saved: if play submits 200 meshes, the store may submit 1 to 150.
        Assert.InRange(store, 1, play * 0.75);
    }

    /// <summary>The pixels that match within a column of the frame's lower card row (72 % to 88 % down).</summary>
    private static int Count(PngImage png, double left, double right, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        // Bounds are cut to whole pixels and the far edge is left out, so a 720-pixel frame is
        // scanned from row 518 to row 632. Unlike the brightness sampling, no pixel is skipped.
        for (int y = (int)(png.Height * 0.72); y < (int)(png.Height * 0.88); y++)
            for (int x = (int)(png.Width * left); x < (int)(png.Width * right); x++)
                if (match(png[x, y])) n++;
        return n;
    }

    /// <summary>
    /// A plain Theory is enough, since these runs must stop before they need a display.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--fullscreen", "")]
    [InlineData("--bench", "0")]
    [InlineData("--record", "frame.drawlist")] // only with --bench
    [InlineData("--camera", "1,2,3")]
    public void A_bad_option_stops_with_a_message_before_the_window_opens(string option, string value)
    {
        var run = GameProcess.Run(Path.Combine(scratch.Path, "data"), option, value);
        // Exactly 2 is required, so a crash or a different failure status does not pass as a
        // rejected option. The message must name the option and also show the usage text,
        // recognised by "--frames N".
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(option, run.Errors);
        Assert.Contains("--frames N", run.Errors);
    }
}
