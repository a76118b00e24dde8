// A decimal literal comes out just below its value, so even the half is one raw unit short. Results depend on that.
public partial struct Float
{
    [Bound]
    public static Float zero = New(0);
    public static Float unit = New(1);
    public static Float maximum = New(long.MaxValue);

    /// <summary>The negated maximum, which is one raw unit above the lowest raw value.</summary>
    public static Float minimum = -maximum;

    public static Float inverse_1_2 = New(0, 5);
    public static Float inverse_1_3 = New(0, 3333333);
    public static Float inverse_1_4 = New(0, 25);
    public static Float inverse_1_5 = New(0, 2);
    public static Float inverse_1_6 = New(0, 1666667);
    public static Float inverse_1_7 = New(0, 1428571);
    public static Float inverse_1_8 = New(0, 125);
    public static Float inverse_1_9 = New(0, 1111111);

    public static Float DECIMAL_DOT_1 = New(0, 1);
    public static Float DECIMAL_DOT_2 = New(0, 1, 2);
    public static Float DECIMAL_DOT_3 = New(0, 1, 3);
    public static Float DECIMAL_DOT_4 = New(0, 1, 4);

    public static Float __EPSILON = New(0, 1, 3);
    public static Float __E = New(2, 7182818);
    public static Float __LOG_E_10 = New(2, 3025851);
    public static Float __PI = New(3, 1415926);
    public static Float __Half_PI = New(1, 5707963);
    public static Float __Two_PI = New(6, 2831853);
    public static Float __Inv_Two_Pi = New(0, 1591550);

    /// <summary>π squared.</summary>
    public static Float __SQUARD_PI = New(9, 8696044);
    public static Float __DEGS_PER_RAD = New(57, 2957796);
    public static Float __RADS_PER_DEG = New(0, 1745329, 8);

    /// <summary>The weight of the correction step of <see cref="FastSin"/>.</summary>
    public static Float __FAST_SIN_MAGIC_NUMER = New(0, 255);

    /// <summary>4/π, the linear coefficient of <see cref="FastSin"/>.</summary>
    public static Float __FAST_SIN_MAGIC_B = New(1, 2732395);

    /// <summary>−4/π², the square coefficient of <see cref="FastSin"/>.</summary>
    public static Float __FAST_SIN_MAGIC_C = -New(0, 4052847);
}
