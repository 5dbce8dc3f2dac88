/*
 * Has xUnit build one ShippedAssets and share it among the test classes that carry this name, so
 * the content is loaded once.
 */
namespace Tallyfern.Content.Tests.Fixtures;

[CollectionDefinition(Name)]
public sealed class ShippedAssetsCollection : ICollectionFixture<ShippedAssets>
{
    public const string Name = "Shipped assets";
}
