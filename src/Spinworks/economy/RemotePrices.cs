using Spinworks.Publisher;

namespace Spinworks.Economy;

/// <summary>
/// Reads the remote money values and price tables with one reader: groups above 999 carried into the groups
/// before them, signs refused. A text it refuses gives the built-in value and one log line.
/// </summary>
public static class RemotePrices
{
    /// <summary>A price table and the text it was read from.</summary>
    public static (string Text, int[,] Table) ReadTable(RemoteTextKey key)
    {
        var remote = RemoteConfig.GetInstance();
        string text = remote.Get(key);
        if (PriceTable.TryParse(text, out var table)) return (text, table);
        remote.ReportFallBack(key, text, "is not a price table");
        return (key.Default, PriceTable.Parse(key.Default));
    }

    /// <summary>One money value: a table of exactly one row.</summary>
    public static int[] ReadMoney(RemoteTextKey key)
    {
        var remote = RemoteConfig.GetInstance();
        string text = remote.Get(key);
        if (PriceTable.TryParse(text, out var table) && table.GetLength(0) == 1) return PriceTable.GetRow(table, 0);
        remote.ReportFallBack(key, text, "is not six groups of digits");
        return PriceTable.GetRow(PriceTable.Parse(key.Default), 0);
    }
}
