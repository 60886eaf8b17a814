/*
 * Checks which point a side of the plank lights next, and how the remaining time is written,
 * without a host or a scene. PointStates is built for a number of points, a level and a mode, then
 * asked repeatedly for its next point, from the level's fixed table or by lot. Points are counted
 * from 0 in the code and from 1 in the expected lists, hence the added 1.
 */
using Lumeta.App.plank;
using Lumeta.Platform.Time;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankMoveTests
{
    [Theory]
    [InlineData(eTrainingLevel.VeryEasy, "4 1 3 4 1 3 4")]
    [InlineData(eTrainingLevel.Easy, "4 1 3 4 6 7 1 3")]
    [InlineData(eTrainingLevel.Normal, "4 1 3 4 6 7 1")]
    [InlineData(eTrainingLevel.Hard, "4 1 2 3 4 5 6 7 8 1 2")]
    [InlineData((eTrainingLevel)9, "4 1 2 3 4 5 6 7 8 1")]
    public void The_programme_starts_on_point_4_and_cycles_its_table_from_the_start(eTrainingLevel level, string numbers)
    {
        // At VeryEasy the table is 1 3 4: the side starts on 4, then runs 1 3 4 and wraps to 1.
        // The start does not count as a step in the table. Level 9 is no named level and goes
        // through all eight points.
        var side = new PointStates();
        side.Build(8, level, programme: true);
        var expected = numbers.Split(' ').Select(int.Parse).ToArray();
        var seen = new List<int> { side.iEnablePointNo + 1 };
        while (seen.Count < expected.Length)
        {
            seen.Add(side.NextProgramme() + 1);
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(eTrainingLevel.VeryEasy, "1 3 4")]
    [InlineData(eTrainingLevel.Normal, "1 3 4 6 7")]
    [InlineData(eTrainingLevel.VeryHard, "1 2 3 4 5 6 7 8")]
    public void Random_moves_never_repeat_a_point_and_stay_in_the_level_s_set(eTrainingLevel level, string allowed)
    {
        var side = new PointStates();
        side.Build(8, level, programme: false);
        // The lit point is kept out of the lottery table, which is why a draw cannot repeat it.
        Assert.DoesNotContain(PlankTables.START_POINT, side.listLotteryTable);
        // A fixed seed gives the same 400 draws in each run.
        var random = new SeededRandom(7);
        var lit = new List<int> { side.iEnablePointNo + 1 };
        for (var i = 0; i < 400; i++)
        {
            lit.Add(side.NextRandom(random) + 1);
        }

        Assert.All(lit.Zip(lit.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Equality checks both ways: no point outside the level's set, and none of the set left
        // out.
        Assert.Equal(allowed.Split(' ').Select(int.Parse), lit.Distinct().Order());
    }

    [Fact]
    public void A_side_without_points_stays_where_it_is()
    {
        var side = new PointStates();
        side.Build(0, eTrainingLevel.Hard, programme: false);
        Assert.Equal(PlankTables.START_POINT, side.NextRandom(new SeededRandom(1)));
        Assert.Equal(PlankTables.START_POINT, side.NextProgramme());
    }

    /// <summary>
    /// 29.01 rounds up to 30 while 29 stays, a small negative rest shows as zero, and minutes run
    /// past 59 with no hours: 6000 seconds is 100:00.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(29.01f, "00:30")]
    [InlineData(29f, "00:29")]
    [InlineData(61f, "01:01")]
    [InlineData(0.0001f, "00:01")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.03f, "00:00")]
    [InlineData(6000f, "100:00")]
    public void Time_shows_whole_seconds_rounded_up_as_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, PlankTimeText.Format(seconds));
}
