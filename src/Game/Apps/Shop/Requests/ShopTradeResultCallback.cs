using MIRLAK.Network.Api;

namespace MIRLAK.Shop;

/// <summary>Gets the finished request, whatever its status.</summary>
public delegate void ShopTradeResultCallback(ShopTrade api);
