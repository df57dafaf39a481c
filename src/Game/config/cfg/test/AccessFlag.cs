/*
 * Access rights as single bits that can be combined.
 */
namespace cfg.test;

[Flags]
public enum AccessFlag
{
    WRITE = 1,
    READ = 2,
    TRUNCATE = 4,
    NEW = 8,
    /// <summary>
    /// 1 | 2 gives 3, so both bits are set.
    /// </summary>
    READ_WRITE = WRITE | READ,
}
