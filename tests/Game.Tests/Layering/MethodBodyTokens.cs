/*
 * Steps through a method body one instruction at a time, using the opcode to decide what kind of
 * operand follows. IL has no separators between instructions, so the reader's position depends on
 * the operand sizes in the two lookup tables. Token operands are collected in the order they
 * occur, duplicates included, and other operands add nothing to the result.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace BubbleGrove.Game.Tests.Layering;

/// <summary>Walks a method body's IL and yields the metadata tokens of its type, method and field operands.</summary>
public static class MethodBodyTokens
{
    private const byte TwoByteOpcodePrefix = 0xFE;
    /// <summary>
    /// Its operand points into the user-string heap rather than at a type, method or field, so it
    /// is classed as four plain bytes.
    /// </summary>
    private const byte LdStr = 0x72;
    private const byte Calli = 0x29;
    private const byte Switch = 0x45;

    public static IEnumerable<EntityHandle> Read(BlobReader il)
    {
        var tokens = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            var opcode = il.ReadByte();
            var operand = opcode == TwoByteOpcodePrefix ? TwoByteOperand(il.ReadByte()) : OneByteOperand(opcode);
            switch (operand)
            {
                case Operand.Token:
                    // Reading the token also moves the reader past its four bytes.
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case Operand.SwitchTable:
                    il.Offset += 4 * il.ReadInt32();
                    break;
                default:
                    // The remaining enum values equal their size in bytes, so EightBytes moves on
                    // by 8 and None by 0.
                    il.Offset += (int)operand;
                    break;
            }
        }
        return tokens;
    }

    /// <summary>
    /// Non-negative values double as byte counts; the negative ones are markers and must have their
    /// own case in Read.
    /// </summary>
    private enum Operand { None = 0, OneByte = 1, TwoBytes = 2, FourBytes = 4, EightBytes = 8, Token = -1, SwitchTable = -2 }

    /// <summary>
    /// An opcode that takes an operand but is missing here falls to None, and its operand bytes
    /// would then be read as opcodes.
    /// </summary>
    private static Operand OneByteOperand(byte opcode) => opcode switch
    {
        >= 0x0E and <= 0x13 or 0x1F or (>= 0x2B and <= 0x37) or 0xDE => Operand.OneByte,
        0x20 or 0x22 or (>= 0x38 and <= 0x44) or 0xDD or LdStr or Calli => Operand.FourBytes,
        0x21 or 0x23 => Operand.EightBytes,
        Switch => Operand.SwitchTable,
        0x27 or 0x28 or (>= 0x6F and <= 0x71) or (>= 0x73 and <= 0x75) or 0x79 or (>= 0x7B and <= 0x81)
            or 0x8C or 0x8D or 0x8F or (>= 0xA3 and <= 0xA5) or 0xC2 or 0xC6 or 0xD0 => Operand.Token,
        _ => Operand.None,
    };

    /// <summary>
    /// Classifies the byte after the 0xFE prefix: 0xFE 0x06 carries a token, 0xFE 0x01 nothing.
    /// </summary>
    private static Operand TwoByteOperand(byte opcode) => opcode switch
    {
        0x06 or 0x07 or 0x15 or 0x16 or 0x1C => Operand.Token,
        >= 0x09 and <= 0x0E => Operand.TwoBytes,
        0x12 or 0x19 => Operand.OneByte,
        _ => Operand.None,
    };
}
