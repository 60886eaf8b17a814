namespace Lumeta.App.pushup;

/// <summary>Holds the numbers of the push-up tutorial pages; every tutorial template carries one.</summary>
public static class PushupTurtorial
{
    public enum TutrialNo
    {
        Tutorial1,
        Tutorial2,
        Tutorial3_1,
        Tutorial3_2,
        Tutorial3_3,
        Tutorial3_4,
        Tutorial3_5,
        Tutorial4_1,
        Tutorial4_2,
        Tutorial5_1,
        Tutorial5_2,
        Tutorial5_3,
        Tutorial5_4,
    }
}
