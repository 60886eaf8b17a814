namespace Lumeta.App.dumbbell;

/// <summary>Holds the numbers of the precaution pages.</summary>
public static class DumbbellPrecautionsNo
{
    public enum PrecautionsNo { Precautions1, Precautions2_1, Precautions2_2 }
}
