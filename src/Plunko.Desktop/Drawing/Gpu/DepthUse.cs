namespace Plunko.Desktop;

/// <summary>What a batch does with the depth buffer.</summary>
internal enum DepthUse
{
    None,
    Test,
    TestAndWrite,
}
