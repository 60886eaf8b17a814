using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The push-up settings file record: each field holds the integer of its enumeration.
/// The fields are public so that they are serialised in declaration order; within a custom
/// programme the four fields lie in the order Numbers, BreakTime, Depth, KneePad.
/// </summary>
public sealed class PushupData
{
    public int Level;
    public int Parts;
    public int Mode;
    public int Tutorial;
    public int Volume;
    public int Original1_Numbers;
    public int Original1_BreakTime;
    public int Original1_Depth;
    public int Original1_KneePad;
    public int Original2_Numbers;
    public int Original2_BreakTime;
    public int Original2_Depth;
    public int Original2_KneePad;
    public int Original3_Numbers;
    public int Original3_BreakTime;
    public int Original3_Depth;
    public int Original3_KneePad;

    /// <summary>Sets every field back to 0, keeping this object.</summary>
    public void Reset()
    {
        Level = 0;
        Parts = 0;
        Mode = 0;
        Tutorial = 0;
        Volume = 0;
        Original1_Numbers = 0;
        Original1_BreakTime = 0;
        Original1_Depth = 0;
        Original1_KneePad = 0;
        Original2_Numbers = 0;
        Original2_BreakTime = 0;
        Original2_Depth = 0;
        Original2_KneePad = 0;
        Original3_Numbers = 0;
        Original3_BreakTime = 0;
        Original3_Depth = 0;
        Original3_KneePad = 0;
    }

    /// <summary>Reads every value outside its enumeration as 0 (the first-start choice), so a damaged
    /// or hand-edited file can neither run a workout nor write a record with such a value.</summary>
    public PushupData InRange()
    {
        Level = In(Level, eLevel.Max);
        Parts = In(Parts, eParts.Max);
        Mode = In(Mode, eMode.Max);
        Tutorial = In(Tutorial, eTutrial.Max);
        Volume = In(Volume, eVolume.Max);
        (Original1_Numbers, Original1_BreakTime, Original1_Depth, Original1_KneePad) = Programme(Original1_Numbers, Original1_BreakTime, Original1_Depth, Original1_KneePad);
        (Original2_Numbers, Original2_BreakTime, Original2_Depth, Original2_KneePad) = Programme(Original2_Numbers, Original2_BreakTime, Original2_Depth, Original2_KneePad);
        (Original3_Numbers, Original3_BreakTime, Original3_Depth, Original3_KneePad) = Programme(Original3_Numbers, Original3_BreakTime, Original3_Depth, Original3_KneePad);
        return this;
    }

    private static (int, int, int, int) Programme(int numbers, int breakTime, int depth, int kneePad) =>
        (In(numbers, eNumbers.Max), In(breakTime, eBreakTime.Max), In(depth, eDepth.Max), In(kneePad, eKneePad.Max));

    private static int In<TEnum>(int value, TEnum max) where TEnum : Enum => value >= 0 && value < Convert.ToInt32(max, System.Globalization.CultureInfo.InvariantCulture) ? value : 0;
}
