/*
 * Finds products in the config table by id or type, and turns a purchase's pass-through data into
 * the JSON sent to the store and back.
 */
namespace Quillary.Game.Meta.Purchases;

/// <summary>The product table, and the text form of a purchase's pass-through record.</summary>
public static class PayDefine
{
    public static IapMap? GetProductConfig(string? productId) => TableHelper.Configs.TbIapMap.GetOrDefault(productId);

    /// <summary>
    /// Null for missing text; PayManager's Grant then pays the product's worth in coins instead.
    /// </summary>
    public static IapThroughData? ParseJson2ThroughData(string? json) => string.IsNullOrEmpty(json) ? null : StaticTools_parse.StrToClass<IapThroughData>(json);

    public static string ParseThroughData2Json(IapThroughData data) => StaticTools_parse.ClassToStr(data);

    public static string[] GetAllProductIds() => [.. TableHelper.Configs.TbIapMap.DataList.Select(row => row.IapId)];

    public static string[] GetProductIdsByIapType(IapType type) => [.. TableHelper.Configs.TbIapMap.DataList.Where(row => row.Type == type).Select(row => row.IapId)];
}
