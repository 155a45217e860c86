/*
 * Checks the two integer chains of an EncryptModel and its static arithmetic and byte-scrambling
 * helpers. InitPassFun builds a chain from comma-separated "operator|operand" steps; its flag
 * picks the chain behind GetEncryptInt when true and the one behind GetDecryptInt when false. The
 * constructor gives both directions a null specification, so each test starts from two chains that
 * change nothing. The byte scrambler shares no state with the chains and works in place on the
 * buffer it is given.
 */
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class ValueScramblerTests
{
    private readonly EncryptModel _model = new();

    public ValueScramblerTests()
    {
        _model.InitPassFun(null, true);
        _model.InitPassFun(null, false);
    }

    /// <summary>
    /// Steps run from left to right: "+|7,*|2,-|1" takes 3 to 10, 20 and then 19. Dividing by 0
    /// gives 0, and int.MinValue divided by -1 stays int.MinValue instead of throwing. The
    /// operators "%" and " +" with its leading space are accepted but leave the value as it was.
    /// </summary>
    [Theory]
    [InlineData("*|3", 7, 21)]
    [InlineData("/|0", 12345, 0)]
    [InlineData("/|0", -9, 0)]
    [InlineData("%|5", 41, 41)]
    [InlineData("+|7,*|2,-|1", 3, 19)]
    [InlineData("/|2", -7, -3)]
    [InlineData("/|-1", int.MinValue, int.MinValue)]
    [InlineData("*|2", int.MaxValue, -2)]
    [InlineData("+|1", int.MaxValue, int.MinValue)]
    [InlineData("-|1", int.MinValue, int.MaxValue)]
    [InlineData(" +| 4 ", 1, 1)]
    public void A_specification_becomes_a_chain_of_wrapping_32_bit_steps(string specification, int input, int expected)
    {
        Assert.True(_model.InitPassFun(specification, true));

        Assert.Equal(expected, _model.GetEncryptInt(input));
    }

    [Fact]
    public void After_start_up_both_directions_are_the_identity()
    {
        Assert.Equal(-42, _model.GetEncryptInt(-42));
        Assert.Equal(int.MaxValue, _model.GetDecryptInt(int.MaxValue));
    }

    [Fact]
    public void One_direction_s_specification_leaves_the_other_direction_alone()
    {
        _model.InitPassFun("-|5", false);
        _model.InitPassFun("+|5", true);

        // The two chains start from the same 10 and part: 10 + 5 = 15 one way, 10 - 5 = 5 the
        // other.
        Assert.Equal(15, _model.GetEncryptInt(10));
        Assert.Equal(5, _model.GetDecryptInt(10));
    }

    [Fact]
    public void An_empty_specification_after_a_real_one_resets_only_its_own_direction()
    {
        _model.InitPassFun("*|3", true);
        _model.InitPassFun("+|1", false);

        _model.InitPassFun("", true);

        // With "*|3" still in place this would be 12; the other direction keeps its step, 4 + 1 =
        // 5.
        Assert.Equal(4, _model.GetEncryptInt(4));
        Assert.Equal(5, _model.GetDecryptInt(4));
    }

    /// <summary>
    /// The rows lack the bar, have an operand that is no number, one too large for 32 bits, and an
    /// empty step after the last comma. In the last two a valid "*|3" comes first and must not take
    /// hold either, so 10 still gives 11.
    /// </summary>
    [Theory]
    [InlineData("+7")]
    [InlineData("+|x")]
    [InlineData("*|3,+|99999999999")]
    [InlineData("*|3,")]
    public void A_malformed_specification_is_refused_whole_and_the_direction_keeps_its_chain(string specification)
    {
        _model.InitPassFun("+|1", true);
        using var log = new LogCapture();

        Assert.False(_model.InitPassFun(specification, true));

        Assert.Equal(11, _model.GetEncryptInt(10));
        Assert.Single(log.Errors);
        // The error may report the refusal but must not quote the specification.
        Assert.DoesNotContain(specification, log.Errors[0]);
    }

    [Fact]
    public void A_step_added_from_outside_extends_the_chain_and_its_removal_shortens_it()
    {
        _model.InitPassFun("+|1", true);
        // The chain keeps its running value in sum, so an added step works on what the steps
        // before it left: (5 + 1) * 2 = 12. The delegate is held in a variable because the removal
        // must name the same one.
        EncryptModel.Compute doubler = () => _model.sum *= 2;

        _model.encryptEvents += doubler;
        int extended = _model.GetEncryptInt(5);
        _model.encryptEvents -= doubler;

        Assert.Equal(12, extended);
        Assert.Equal(6, _model.GetEncryptInt(5));
    }

    /// <summary>
    /// Add hands back its single argument. A zero divisor gives 0, int.MinValue times or divided by
    /// -1 wraps back to itself, and -7 / 2 is -3, not -4.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 4, 21, 2)]
    [InlineData(7, 0, 7, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue + 1, int.MinValue, int.MinValue)]
    [InlineData(-7, 2, -9, -14, -3)]
    public void The_arithmetic_helpers_wrap_and_divide_toward_zero(int a, int b, int difference, int product, int quotient)
    {
        Assert.Equal(a, EncryptModel.Add(a));
        Assert.Equal(difference, EncryptModel.Sub(a, b));
        Assert.Equal(product, EncryptModel.Mul(a, b));
        Assert.Equal(quotient, EncryptModel.Div(a, b));
    }

    [Fact]
    public void The_byte_scrambler_with_a_key_whose_low_bits_are_zero_only_xors_and_its_key_repeats()
    {
        // 'H' is 0x48: low three bits 0, so no rotation; 'A' is 0x41: rotate right by 1.
        byte[] buffer = [0x00, 0xFF, 0x01, 0x10];

        EncryptModel.DoCrypt(buffer, "HA");

        // The third byte meets 'H' again: 0x01 ^ 0x48 = 0x49. Under 'A', 0xFF becomes 0xBE and
        // rotates to 0x5F, and 0x10 becomes 0x51 and rotates to 0xA8.
        Assert.Equal(new byte[] { 0x48, RotateRight(0xFF ^ 0x41, 1), 0x49, RotateRight(0x10 ^ 0x41, 1) }, buffer);
    }

    [Fact]
    public void The_byte_scrambler_returns_an_empty_or_absent_buffer_as_it_came()
    {
        byte[] empty = [];

        Assert.Same(empty, EncryptModel.DoCrypt(empty, "key"));
        Assert.Null(EncryptModel.DoCrypt(null, "key"));
        Assert.Null(EncryptModel.UnCrypt(null, "key"));
    }

    [Fact]
    public void An_empty_key_leaves_the_buffer_as_it_is_and_says_so()
    {
        byte[] buffer = [1, 2, 3];
        using var log = new LogCapture();

        Assert.Same(buffer, EncryptModel.DoCrypt(buffer, ""));

        Assert.Equal(new byte[] { 1, 2, 3 }, buffer);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Unscrambling_gives_back_every_random_buffer_under_every_random_key()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1234);
        for (int run = 0; run < 200; run++)
        {
            byte[] original = new byte[random.Next(1, 300)];
            random.NextBytes(original);
            // Characters reach 0x2FFF, well past one byte, and a key may be longer than its
            // buffer.
            string key = new(Enumerable.Range(0, random.Next(1, 40)).Select(_ => (char)random.Next(1, 0x3000)).ToArray());
            // Scrambling overwrites its buffer, so the original is kept apart for the comparison.
            byte[] buffer = (byte[])original.Clone();

            EncryptModel.UnCrypt(EncryptModel.DoCrypt(buffer, key), key);

            Assert.Equal(original, buffer);
        }
    }

    /// <summary>
    /// Bits pushed out at the bottom come back at the top, and the mask drops what the left shift
    /// carries past eight bits.
    /// </summary>
    private static byte RotateRight(int value, int shift) => (byte)(((value >> shift) | (value << (8 - shift))) & 0xFF);
}
