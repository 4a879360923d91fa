global using tvl;
global using tvl.Common;
