/*
 * Builds the node tree of the plank workout and hands its screen object the parts it works with.
 * Build makes one Training and passes it to private helpers; each returns a subtree and, on the
 * way, stores images, texts, points and panels in the fields of that Training or of the Level,
 * StartWait and Finish made for it. Presses travel the other way, through handlers bound here such
 * as PauseTraning, backSetteing and OnFinish. The audio source has to be set before the panel
 * helpers run, because they copy it.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.plank;

/// <summary>
/// The workout screen "Plank\Training", landscape: the left hand's column of points 1 to 8 at the
/// left, the right hand's at the right, the time and level card between them, the start panel
/// over that card, the finish panel over everything, and the back button at the top left.
/// </summary>
public static class PlankTrainingTemplate
{
    /// <summary>
    /// Numbers holds one text per point, so a larger value here would index past its end in Column;
    /// Point also has voices for numbers 1 to 8 only.
    /// </summary>
    public const int POINTS_PER_SIDE = 8;
    private const float COLUMN_X = 300;
    private const float POINT_PITCH = 84;
    private static readonly ColorF Shade = new(0f, 0f, 0f, 0.72f);
    private static readonly string[] Numbers = ["1", "2", "3", "4", "5", "6", "7", "8"];

    public static Node Build()
    {
        var screen = new Training { m_aClipNextSceneSE = SoundEffects.Get("next") };
        var root = Ui.Canvas("Training", Canvas.Landscape).With(screen);
        // Must come before StartPanel and FinishPanel: both read this field while they construct
        // their behaviours.
        screen.audioSource = root.AddComponent<AudioSource>();
        // The strings are node paths below the root, so they must follow any renaming of the back
        // button, the finish panel, its card or its button.
        ScreenKeys.Declare(root, back: ["backSetteing"], primary: ["Finish/card/OnFinish"]);
        var frame = new Node("Frame").Anchor(0.5f, 0.5f).Size(1280, 720).Nest(
            Column("listLeftPoints", 'L', -COLUMN_X, screen.listLeftPoints, screen),
            Column("listRightPoints", 'R', COLUMN_X, screen.listRightPoints, screen),
            InfoCard(screen),
            StartPanel(screen));
        return root.Nest(
            Ui.Image("BackGround", ColorF.White).Stretch().Get<Image>(i => screen.imageBackGround = i),
            frame,
            Back(screen),
            WorkoutControls.PauseButton(screen.PauseTraning).Anchor(0, 1).Pivot(0, 1).At(40, -130).Wire(n => screen.pause.PauseButton = n),
            WorkoutControls.MuteToggle("PushUp_30", "PushUp_31", out screen.mute).Size(236, 84),
            FinishPanel(screen),
            WorkoutOverlays.Paused(screen.ResumeTraning, WorkoutOverlays.LandscapePauseCard).Wire(n => screen.pause.PauseObject = n));
    }

    private static string L(string key) => common_script.GetLocalizedString(key);

    /// <summary>
    /// Besides making the image, adds it to listImageCard. Both columns, the info card and the back
    /// button go through here; the start panel and the finish card use Ui.Image directly and stay
    /// out of that list.
    /// </summary>
    private static Node Card(string name, Training screen, float radius = 36) =>
        Ui.Image(name, Palette.DarkGrey, radius).Get<Image>(screen.listImageCard.Add);

    private static Node Column(string name, char side, float x, List<Point> points, Training screen)
    {
        var column = Card(name, screen, 48).Anchor(0.5f, 0.5f).At(x, -10).Size(120, 700).Raycast(false);
        for (var i = 0; i < POINTS_PER_SIDE; i++)
        {
            // Centres the column on its card: point 1 gets 3.5 * 84 = 294 and point 8 gets -294.
            // The float divisor matters, since an integer 7 / 2 would shift all points down by 42,
            // and point 8 would overrun the 700-high card.
            var y = ((POINTS_PER_SIDE - 1) / 2f * POINT_PITCH) - (i * POINT_PITCH);
            // Gives names such as "PointL1". Point.Start picks the voice by a capital L in the
            // name, so the name and the left flag must both come from the same side.
            column.Add(MakePoint("Point" + side + Numbers[i], i + 1, side == 'L', y, points));
        }

        return column;
    }

    private static Node MakePoint(string name, int number, bool left, float y, List<Point> points)
    {
        var point = new Point { pointNo = number, isLeftPoint = left };
        // Points join the list in number order, so index 3 holds number 4, the start point.
        points.Add(point);
        return new Node(name).Anchor(0.5f, 0.5f).At(0, y).Size(PointPicture.Size, PointPicture.Size).With(point).Nest(
            Ui.Image("Back", ColorF.White.WithAlpha(0.15f), PointPicture.Size / 2).Stretch().Raycast(false).Get<Image>(i => point.imageBack = i),
            Ui.Picture("OutsideCircle", PointPicture.DashedRing()).Stretch().Raycast(false).Get<Image>(i => point.imageOutsideCircle = i),
            Ui.Image("InsideCircle", Palette.Grey, 27).Anchor(0.5f, 0.5f).Size(54, 54).Raycast(false).Get<Image>(i => point.imageInsideCircle = i),
            Ui.Text("Num", "", 30, Palette.DarkGrey).Raycast(false).Get<Text>(t => { t.Bold = true; point.textPoint = t; }));
    }

    private static Node InfoCard(Training screen)
    {
        var level = new Level();
        // The same Level goes to the screen and, below, onto the card's node, so both work on one
        // set of marks and texts.
        screen.level = level;
        var marks = Ui.Node("listImageLevel").Anchor(0.5f, 0.5f).At(0, 150).Size(360, 14);
        for (var i = 0; i < 5; i++)
        {
            // Five marks centred at -136, -68, 0, 68 and 136; at 56 wide they leave gaps of 12.
            // They enter the list from left to right, so the index follows the level.
            marks.Add(Ui.Image("Level" + Numbers[i], ColorF.White, 7).Anchor(0.5f, 0.5f).At((i - 2) * 68, 0).Size(56, 14).Get<Image>(level.listImageLevel.Add));
        }

        return Card("Info", screen).Anchor(0.5f, 0.5f).At(0, -30).Size(400, 580).With(level).Nest(
            Ui.Text("Title", L("Plank_18"), 30, ColorF.White).Anchor(0.5f, 0.5f).At(0, 245).Size(370, 50).Get<Text>(t => t.Bold = true),
            Ui.Text("textLevel", "", 40, ColorF.White).Anchor(0.5f, 0.5f).At(0, 195).Size(400, 56).Get<Text>(t => { t.Bold = true; level.textLevel = t; }),
            marks,
            Ui.Text("TimeLabel", L("Plank_12"), 30, ColorF.White).Anchor(0.5f, 0.5f).At(0, 60).Size(400, 50),
            Ui.Text("textLimitTimer", "", 120, ColorF.White).Anchor(0.5f, 0.5f).At(0, -40).Size(380, 140).Get<Text>(t => { t.Bold = true; screen.textLimitTimer = t; }),
            Ui.Text("textDetail", "", 28, ColorF.White).Anchor(0.5f, 0.5f).At(0, -200).Size(370, 100).Get<Text>(t => screen.textDetail = t));
    }

    private static Node StartPanel(Training screen)
    {
        var wait = new StartWait { audioSource = screen.audioSource };
        screen.startWait = wait;
        // Same position, size and corner radius as the info card, so the panel covers it exactly.
        return Ui.Image("startWait", Palette.PaleYellow, 36).Anchor(0.5f, 0.5f).At(0, -30).Size(400, 580).With(wait).Nest(
            Ui.Text("textCount", "", 110, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 70).Size(370, 220).Get<Text>(t => (t.Bold, t.Wrap, wait.textCount) = (true, false, t)),
            Ui.Text("Hint", L("Plank_17"), 30, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, -160).Size(350, 160));
    }

    private static Node Back(Training screen)
    {
        // Hangs from the top left corner and ends 106 below the top edge, which leaves 24 above
        // the pause button at 130.
        var back = Card("backSetteing", screen, 38).Anchor(0, 1).Pivot(0, 1).At(40, -30).Size(200, 76);
        back.AddComponent<Button>().OnClick.Add(screen.backSetteing);
        return back.Nest(Ui.Text("label", L("Common_02"), 32, ColorF.White).Raycast(false).Get<Text>(t => t.Bold = true));
    }

    /// <summary>The finish panel: a shade that acknowledges on any press, with a card that slides in from the right.</summary>
    private static Node FinishPanel(Training screen)
    {
        var finish = new Finish { audioSource = screen.audioSource };
        screen.Finish = finish;
        var shade = Ui.Button("Finish", finish.OnFinish, Shade).Stretch().With(finish);
        // Starts one frame width to the right: its left edge lies at 1280 - 390 = 890 from the
        // centre, beyond the frame's half width of 640. Finish receives the rectangle so that it
        // can move the card.
        var card = Ui.Image("card", Palette.DarkGrey, 40).Anchor(0.5f, 0.5f).At(1280, 0).Size(780, 420).Wire(n => finish.trans = n.Rect);
        return shade.Nest(card.Nest(
            Ui.Text("title", L("Plank_10"), 72, ColorF.White).Anchor(0.5f, 0.5f).At(0, 120).Size(720, 100).Get<Text>(t => t.Bold = true),
            Ui.Text("textFinish", L("Plank_11"), 36, ColorF.White).Anchor(0.5f, 0.5f).At(0, 10).Size(720, 100).Get<Text>(t => finish.textFinish = t),
            Ui.Button("OnFinish", finish.OnFinish, Palette.Sage, 38).Anchor(0.5f, 0.5f).At(0, -120).Size(300, 84)
                .Nest(Ui.Text("label", L("Common_00"), 36, Palette.DarkGrey).Raycast(false).Get<Text>(t => t.Bold = true))));
    }
}
