using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The dumbbell settings file record: each field holds the integer of its enumeration. The fields
/// are public so that they are serialised in declaration order.
/// </summary>
public sealed class DumbbellData
{
    public int Level;
    public int Parts;
    public int Weight;
    public int Mode;
    public int Tutorial;
    public int Volume;

    /// <summary>Sets every field back to 0, keeping this object.</summary>
    public void Reset()
    {
        Level = 0;
        Parts = 0;
        Weight = 0;
        Mode = 0;
        Tutorial = 0;
        Volume = 0;
    }

    /// <summary>Reads every value outside its enumeration as 0 (the first-start choice), so a damaged
    /// or hand-edited file can neither run a workout nor write a record with such a value.</summary>
    public DumbbellData InRange()
    {
        Level = In(Level, (int)eLevel.Max);
        Parts = In(Parts, (int)eParts.Max);
        Weight = In(Weight, (int)eWeight.Six + 1);
        Mode = In(Mode, (int)eMode.Max);
        Tutorial = In(Tutorial, (int)eTutrial.Max);
        Volume = In(Volume, (int)eVolume.Max);
        return this;
    }

    private static int In(int value, int count) => value >= 0 && value < count ? value : 0;
}
