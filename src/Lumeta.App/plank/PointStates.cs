using Lumeta.Platform.Time;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// One side's move state on the workout screen: the table of point positions it moves through
/// (the programme in order, or the random pool without the lit point), the lit position and the
/// table index used last.
/// </summary>
public sealed class PointStates
{
    public List<int> listLotteryTable = new(8);
    public int iEnablePointNo;
    public int iCount;

    /// <summary>Fills the table for a side of <paramref name="pointCount"/> points and starts on the start point.</summary>
    public void Build(int pointCount, eTrainingLevel level, bool programme)
    {
        listLotteryTable.Clear();
        for (var p = 0; p < pointCount; p++)
        {
            if (PlankTables.Uses(level, programme, p))
            {
                listLotteryTable.Add(p);
            }
        }

        iEnablePointNo = PlankTables.START_POINT;
        iCount = 0;
    }

    /// <summary>The programme's next position: the table cycled from its start.</summary>
    public int NextProgramme()
    {
        if (listLotteryTable.Count == 0)
        {
            return iEnablePointNo;
        }

        var next = listLotteryTable[iCount];
        iEnablePointNo = next;
        iCount = (iCount + 1) % listLotteryTable.Count;
        return next;
    }

    /// <summary>
    /// A random position other than the lit one: the drawn entry leaves the pool and the position
    /// that was lit joins it, so the pool always holds the level's points but the lit one.
    /// </summary>
    public int NextRandom(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (listLotteryTable.Count == 0)
        {
            return iEnablePointNo;
        }

        var k = random.Range(0, listLotteryTable.Count);
        var next = listLotteryTable[k];
        listLotteryTable.RemoveAt(k);
        listLotteryTable.Add(iEnablePointNo);
        iEnablePointNo = next;
        iCount = k;
        return next;
    }
}
