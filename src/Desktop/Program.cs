// The desktop executable is being assembled on its own branch; this entry point keeps the solution building until it lands.
return 0;
