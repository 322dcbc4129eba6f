using System;

namespace VESK;

public static class SpeedMath
{
    // Halves the exponent through the bits: within a few per cent for a positive value, exact on even powers of 2.
    public static float Sqrt(float val) =>
        BitConverter.Int32BitsToSingle((BitConverter.SingleToInt32Bits(val) >> 1) + 0x1FC00000);
}
