namespace Lumeta.App.records;

/// <summary>
/// One finished workout, stored as one line of the record file. The stored members are public
/// fields in file order, so the JSON keys come out in that order.
/// </summary>
public sealed class SaveData
{
    public enum eGenre
    {
        Plank = 0,
        PushUp = 1,
        Dumbbell = 2,
        Max = 3,
    }

    public bool Disp = true;
    public string Date = "";
    public string Time = "";
    public eGenre Genre = eGenre.Plank;
    public int Level;
    public int Mode;
    public int Parts;
    public int Weight;
    public int[] Numbers = new int[3];
    public int BreakTime;
    public int KneePad;
    public int Depth;

    /// <summary>The day of the month of <see cref="Date"/> as text; empty when the date has no day part.</summary>
    public string Day()
    {
        var parts = Date.Split('/');
        return parts.Length > 2 ? parts[2] : "";
    }

    /// <summary>Gives members that a hand-edited line set to null the values of a new record.</summary>
    internal void FillNulls()
    {
        Date ??= "";
        Time ??= "";
        Numbers ??= new int[3];
    }
}
