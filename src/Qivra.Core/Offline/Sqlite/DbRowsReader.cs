/*
 * Holds a query result in memory and hands it out row by row. Init fills two parallel stores, one
 * for access by column index and one by column name, and Read moves the shared cursor that the
 * getters use. Call Init, then Read until it returns false; a getter called before the first Read
 * throws, because the cursor is still before the rows. ResetReader permits another pass over the
 * same rows, and a new Init replaces them.
 */
using System.Data.Common;

namespace Qivra.Core.Offline;

/// <summary>
/// The rows of a query, copied out at once so that the statement is released before the first is read. The numeric getters
/// give 0 for a value that is null, not a number or out of range; the others expect a value of exactly their type.
/// </summary>
public sealed class DbRowsReader
{
    /// <summary>
    /// Entry n here and entry n in dataDict are the same row, so the two lists must be filled and
    /// cleared together.
    /// </summary>
    private readonly List<object?[]> data = [];
    private readonly List<Dictionary<string, object?>> dataDict = [];
    private int currentRow = -1;

    public int FieldCount { get; private set; }
    public int VisibleFieldCount { get; private set; }
    public int RowCount => data.Count;
    public bool HasRows => RowCount > 0;

    public void Init(DbDataReader reader)
    {
        data.Clear();
        dataDict.Clear();
        ResetReader();
        FieldCount = reader.FieldCount;
        VisibleFieldCount = reader.VisibleFieldCount;
        while (reader.Read())
        {
            var byIndex = new object?[FieldCount];
            var byName = new Dictionary<string, object?>(FieldCount);
            // Database nulls become plain null. If two columns share a name, the later one wins by
            // name, while both remain reachable by index. Names are case-sensitive.
            for (int i = 0; i < FieldCount; i++)
                byName[reader.GetName(i)] = byIndex[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            data.Add(byIndex);
            dataDict.Add(byName);
        }
    }

    public bool Read()
    {
        // At the end the cursor stays put, so the getters go on returning the last row after Read
        // has returned false.
        if (currentRow + 1 >= RowCount)
            return false;
        currentRow++;
        return true;
    }

    public void ResetReader() => currentRow = -1;

    public object? GetObject(int index) => data[currentRow][index];
    /// <summary>
    /// An unknown column name throws KeyNotFoundException and does not give null.
    /// </summary>
    public object? GetObject(string name) => dataDict[currentRow][name];
    /// <summary>
    /// Null passes through as null, but a value that is not a string throws InvalidCastException.
    /// </summary>
    public string? GetString(int index) => (string?)GetObject(index);
    public string? GetString(string name) => (string?)GetObject(name);

    /// <summary>
    /// Unboxing converts nothing: a boxed long throws InvalidCastException here, and null throws
    /// NullReferenceException.
    /// </summary>
    public bool GetBoolean(int index) => (bool)GetObject(index)!;
    public bool GetBoolean(string name) => (bool)GetObject(name)!;
    public byte GetByte(int index) => (byte)GetObject(index)!;
    public byte GetByte(string name) => (byte)GetObject(name)!;
    public sbyte GetSByte(int index) => (sbyte)GetObject(index)!;
    public sbyte GetSByte(string name) => (sbyte)GetObject(name)!;
    public char GetChar(int index) => (char)GetObject(index)!;
    public char GetChar(string name) => (char)GetObject(name)!;
    public DateTime GetDateTime(int index) => (DateTime)GetObject(index)!;
    public DateTime GetDateTime(string name) => (DateTime)GetObject(name)!;

    /// <summary>
    /// The type asked for decides the range: a stored 40000 gives 0 as a short but 40000 through
    /// GetInt32.
    /// </summary>
    public short GetInt16(int index) => ToNumber<short>(GetObject(index));
    public short GetInt16(string name) => ToNumber<short>(GetObject(name));
    public int GetInt32(int index) => ToNumber<int>(GetObject(index));
    public int GetInt32(string name) => ToNumber<int>(GetObject(name));
    public long GetInt64(int index) => ToNumber<long>(GetObject(index));
    public long GetInt64(string name) => ToNumber<long>(GetObject(name));
    public ushort GetUInt16(int index) => ToNumber<ushort>(GetObject(index));
    public ushort GetUInt16(string name) => ToNumber<ushort>(GetObject(name));
    public uint GetUInt32(int index) => ToNumber<uint>(GetObject(index));
    public uint GetUInt32(string name) => ToNumber<uint>(GetObject(name));
    public ulong GetUInt64(int index) => ToNumber<ulong>(GetObject(index));
    public ulong GetUInt64(string name) => ToNumber<ulong>(GetObject(name));
    public float GetFloat(int index) => ToNumber<float>(GetObject(index));
    public float GetFloat(string name) => ToNumber<float>(GetObject(name));
    public double GetDouble(int index) => ToNumber<double>(GetObject(index));
    public double GetDouble(string name) => ToNumber<double>(GetObject(name));
    public decimal GetDecimal(int index) => ToNumber<decimal>(GetObject(index));
    public decimal GetDecimal(string name) => ToNumber<decimal>(GetObject(name));

    /// <summary>
    /// Accepts long and double, the types in which SQLite integers and reals arrive; text, null or
    /// even a boxed int gives 0. CreateChecked drops the fraction for whole-number types, so 2.9
    /// becomes 2, and throws when the value does not fit, so -1 read as a uint ends as 0. A caller
    /// cannot tell such a 0 from a stored one.
    /// </summary>
    private static T ToNumber<T>(object? value) where T : INumberBase<T>
    {
        try
        {
            return value switch
            {
                long whole => T.CreateChecked(whole),
                double real => T.CreateChecked(real),
                _ => T.Zero,
            };
        }
        catch (OverflowException)
        {
            return T.Zero;
        }
    }
}
