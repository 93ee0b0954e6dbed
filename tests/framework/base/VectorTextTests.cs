/*
 * Checks how vectors, rotations, number lists and colours are read from and written to short text
 * codes, plus the direction and plane helpers that go with them. MoveAbroad is called before the
 * reading and writing tests, so that a dependence on the regional number format would show.
 * Compact codes use a single digit for a quarter turn and leave parts empty to mean a default.
 */
namespace Pebbo.Tests;

public sealed class VectorTextTests : HostedTest
{
    /// <summary>
    /// A lone digit counts quarter turns of yaw, so "2" is 180 degrees. Empty parts are zero, and a
    /// fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 0)]
    [InlineData("0", 0, 0, 0)]
    [InlineData("2", 0, 180, 0)]
    [InlineData(",5,", 0, 5, 0)]
    [InlineData("1.5, -2 ,1E-05,4", 1.5f, -2, 1e-5f)]
    public void Vectors_read_the_same_in_every_region(string? text, float x, float y, float z)
    {
        MoveAbroad();
        Assert.Equal(new(x, y, z), text.ToVector3());
    }

    [Fact]
    public void Vectors_are_written_the_same_in_every_region()
    {
        MoveAbroad();
        Assert.Equal("1.5,-2,0.3333333", new Vector3(1.5f, -2, 1f / 3).ToStringCode());
        Assert.Equal("0,1E-05,1.234568E+07", new Vector3(-0f, 1e-5f, 12345678).ToStringCode());
        Assert.Equal("1.23|0|2", new Vector3(1.23456f, -0.001f, 2).ToStringCode(2, "|"));
        // Each part is rounded half to even before its offset is added: 2.5 gives 2 + 1 = 3 and
        // 3.5 gives 4 + 0 = 4.
        Assert.Equal("3,4,-1", new Vector3(2.5f, 3.5f, 0).ToStringCodeRound(1, 0, -1));
        Assert.Equal("0,90.00001,0", new Vector3(0, 90, 0).ToStringCodeCompact(zeroIsNull: false));
    }

    [Fact]
    public void Malformed_texts_are_refused()
    {
        Assert.Throws<IndexOutOfRangeException>(() => "1,2".ToVector3());
        Assert.Throws<FormatException>(() => "a,1,2".ToVector3());
        // Empty parts are an error in a plain list, although ToVector3 fills them in.
        Assert.Throws<FormatException>(() => "1,,2".ToFloatArray());
    }

    [Fact]
    public void One_callers_default_never_reaches_another()
    {
        // The same text is read with three different defaults in turn, so a result kept from one
        // call would show up in the next.
        Assert.Equal(new(1, 7, 1), ",7,".ToVector3(Vector3.One));
        Assert.Equal(new(0, 7, 0), ",7,".ToVector3());
        Assert.Equal(new(2, 7, 2), ",7,".ToVector3(new Vector3(2)));
        Assert.Equal(new(0, 1, 1), "0".ToVector3(Vector3.One));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("45,30,")]
    public void A_rotation_comes_back_from_its_compact_code(string code) =>
        Assert.Equal(code, code.ToQuaternion().ToStringCodeCompact());

    /// <summary>
    /// Ties go to the even quarter: 45 is half a turn step and gives 0, while 135 is one and a half
    /// and gives 2. Values near 360 wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(-90, 3)]
    [InlineData(45, 0)]
    [InlineData(46, 1)]
    [InlineData(135, 2)]
    [InlineData(359.6f, 0)]
    public void A_yaw_snaps_to_a_quarter_turn(float yaw, int index) => Assert.Equal(index, new Vector3(0, yaw, 0).ToDirIndex());

    [Fact]
    public void The_frameworks_convention_faces_the_other_way()
    {
        var turned = new Vector3(10, 20, 30).ToQuaternion(COORDINATE_SYSTEM.toKorvo);

        // The conversion negates x, seen here as 350, and adds 180 to y.
        AssertNear(new(350, 200, 30), Rotations.ToAngles(turned));
        AssertNear(new(10, 20, 30), Rotations.ToAngles(turned.ToQuaternion(COORDINATE_SYSTEM.toNormal)));
    }

    [Fact]
    public void A_ray_meets_a_plane_only_in_front()
    {
        var ground = new Plane(Vector3.UnitY, 0);
        Assert.True(ground.RayIntersectionPoint((new(0, 2, 0), new(1, -1, 0)), out var point));
        Assert.Equal(new(2, 0, 0), point);
        Assert.False(ground.RayIntersectionPoint((new(0, 2, 0), Vector3.UnitY), out _));
        // This ray runs parallel to the plane and never meets it.
        Assert.False(ground.RayIntersectionPoint((new(0, -2, 0), Vector3.UnitX), out _));
    }

    [Fact]
    public void Number_lists_and_colours_are_read()
    {
        // Without a comma each digit is a number of its own.
        Assert.Equal([1, 2], "12".ToIntArray());
        Assert.Equal([12, 3], "12,3".ToIntArray());
        Assert.Equal(Color.Hex(0xff8800), "#f80".ToColor());
        // The last two digits are the alpha: 0x33 / 255 = 0.2.
        Assert.Equal(Color.Hex(0x4a2c2a, 0.2f), "#4A2C2A33".ToColor());
        Assert.Equal(Color.Red, "red".ToColor());
        Assert.All(["#12345", "#ggg", "gloom", ""], text => Assert.Equal(Color.Clear, text.ToColor()));
    }
}
