namespace VESK;

// A maintenance entry point: nothing in the game calls it.
public static class HardDataCleaner
{
    public static void Clean()
    {
        HardData<int>.ResetAllHardData();
        HardData<float>.ResetAllHardData();
        HardData<string>.ResetAllHardData();
        HardData<bool>.ResetAllHardData();
    }
}
